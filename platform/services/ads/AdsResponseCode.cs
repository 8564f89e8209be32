/*
 * Gives the ads service its typed response codes, with fixed numbers: Success is 0 and Invalid
 * lies below it at -1.
 */
namespace Corvane.Platform.Ads;

public enum AdsResponseCode
{
    Invalid = -1,
    Success = 0,
    TagNotActive = 1,
    InterstialRequestInFlight = 2,
    AdNotFoundInAdList = 3,
    InvalidAdTagForShowInterstitial = 4,
    Timeout = 5,
    ShowConditionsNotMeet = 6,
    Cancelled = 7,
    InterstitialNotValid = 8,
    UsageError = 9,
    InternalError = 10,
    PlatformError = 11,
}
