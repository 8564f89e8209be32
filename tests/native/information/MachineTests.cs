/*
 * Checks the facts that the information service reports, along with two properties of the module
 * as a whole: services can be left out, and an idle frame allocates nothing. Tests set the options
 * through Restart or move the clock on Desk, then query by key.
 */
using Corvane.Platform;
using Tovarin.Native;

namespace Tovarin.Tests.Native.Information;

public sealed class MachineTests : ModuleTest
{
    private static IInformationService Information => Service<IInformationService>();

    /// <summary>
    /// The language code is the part before the separator in lower case, so "DE_at.UTF-8" gives
    /// "de", while "C" names no language and gives "en".
    /// </summary>
    [IsolatedTheory]
    [InlineData("Phone", "pt-BR", "pt", false)]
    [InlineData("Notched", "DE_at.UTF-8", "de", true)]
    [InlineData("Tablet", "C", "en", false)]
    public void The_options_decide_the_language_and_the_notch(string device, string language, string code, bool notched)
    {
        Restart(new() { Device = Enum.Parse<DeviceKind>(device), Language = language });

        Assert.Equal(code, Text("locale.language_code"));
        Assert.Equal(notched, Text("hw.description")!.Contains("iPhone10,3"));
        Assert.Equal("lan", Text("net.connection_type"));
        Assert.Null(Text("no.such.key"));
    }

    [IsolatedFact]
    public void The_time_in_the_foreground_starts_again_at_a_resume()
    {
        // Resumed at 100 s and asked at 130 s, the service must report 130 since launch but only
        // 30 in the foreground.
        Desk.Uptime = TimeSpan.FromSeconds(100);
        DesktopModule.Resume();
        Desk.Uptime = TimeSpan.FromSeconds(130);

        Assert.True(Information.Query("application.time_elapsed_since_current_launch", out ulong launch));
        Assert.True(Information.Query("application.time_elapsed_since_current_forground", out ulong foreground));
        Assert.Equal((130ul, 30ul), (launch, foreground));
    }

    [IsolatedFact]
    public void A_service_can_be_left_out()
    {
        Restart(new() { WithoutServices = ["iap"] });
        Assert.Null(Service<IIAPService>());
        Assert.NotNull(Service<IAdsService>());
    }

    [IsolatedFact]
    public void An_idle_frame_allocates_nothing()
    {
        // Runs one frame unmeasured, so that anything set up once is not counted.
        PlatformUpdateLink.StaticUpdate();
        Assert.Equal(0, Allocation.LeastOf(PlatformUpdateLink.StaticUpdate));
    }

    /// <summary>
    /// Turns a failed query into null, so an unknown key can be told from an empty text.
    /// </summary>
    private static string? Text(string key) => Information.Query(key, out string? text) ? text : null;
}
