/*
 * Carries the advertising id, which is null if the module sent none, and the tracking limit.
 */
namespace Corvane.Platform;

public sealed class AdvertisingInfo
{
    public string? AdvertisingId { get; set; }

    public bool IsLimitAdTrackingEnabled { get; set; }
}
