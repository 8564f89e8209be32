/*
 * Checks that an age of 9 without consent gives Restricted, that the bypass lifts this to
 * Unrestricted while the age status and consent stay as recorded, and that Exit reaches the
 * scripted host.
 */
using Corvane.Platform;

namespace Tovarin.Tests.Native.Application;

public sealed class ApplicationEntriesTests : ModuleTest
{
    [IsolatedFact]
    public void The_application_keeps_its_age_gate_and_exits_through_the_host()
    {
        CorvaneApplication.SetUserAge(9);
        Assert.Equal(UsageStatus.Restricted, CorvaneApplication.SetParentalConsent(ParentalConsent.NotConsented));
        CorvaneApplication.BypassAgeGate();
        var status = CorvaneApplication.GetSystemUsageStatus();
        CorvaneApplication.Exit();

        Assert.Equal(
            (UsageStatus.Unrestricted, UserAgeStatus.Underage, ParentalConsent.NotConsented, AgeGateBypassStatus.Bypassed),
            (status.UsageStatus, status.UserAgeStatus, status.ParentalConsent, status.AgeGateBypassStatus));
        Assert.True(Desk.Exited);
    }
}
