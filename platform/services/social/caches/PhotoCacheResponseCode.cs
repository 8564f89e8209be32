/*
 * Names the result numbers of the photo cache, with success as 0.
 */
namespace Corvane.Platform.Social;

public enum PhotoCacheResponseCode
{
    Invalid = -1,
    Success = 0,
    InvalidProvider = 1,
    ProviderNotActive = 2,
    RefreshPhotoFailed = 3,
    RefreshPhotosFailed = 4,
    RefreshPhotosPartialFailure = 5,
    InternalError = 6,
}
