namespace Corvane.Platform;

/// <summary>The whole child-privacy state.</summary>
public sealed class SystemUsageStatus
{
    public UsageStatus UsageStatus { get; set; }

    public UserAgeStatus UserAgeStatus { get; set; }

    public ParentalConsent ParentalConsent { get; set; }

    public AgeGateBypassStatus AgeGateBypassStatus { get; set; }

    public override string ToString() => $"UsageStatus: {UsageStatus}\nUserAgeStatus: {UserAgeStatus}\n"
        + $"ParentalConsent: {ParentalConsent}\nAgeGateBypassStatus: {AgeGateBypassStatus}\n";
}
