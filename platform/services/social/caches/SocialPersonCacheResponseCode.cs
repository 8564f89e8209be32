/*
 * Names the results of the person cache, with success as 0.
 */
namespace Corvane.Platform.Social;

public enum SocialPersonCacheResponseCode
{
    Invalid = -1,
    Success = 0,
    RequestInFlight = 1,
    Failed = 2,
    InternalError = 3,
}
