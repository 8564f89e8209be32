/*
 * Names the results of the score cache, with success as 0.
 */
namespace Corvane.Platform.Social;

public enum ScoreCacheResponseCode
{
    UnknownError = -1,
    Success = 0,
    ProviderDoesNotExist = 1,
}
