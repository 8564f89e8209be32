/*
 * Lists the error codes of rewarded videos; 0 has no name here.
 */
namespace Corvane.Platform.GoogleVideoAds;

public enum GoogleVideoAdsResponseCode
{
    Invalid = -1,
    Canceled = 1,
    RequestInFlight = 2,
    AdNotAvailable = 3,
    AdUnitMismatch = 4,
    PreloadCanceled = 5,
    UsageError = 6,
    InternalError = 7,
    PlatformError = 8,
}
