namespace Corvane.Platform.Social;

/// <summary>The module's cache of profile pictures. A photo is null when there is none.</summary>
public interface IPhotoCacheService
{
    void ClearCache();

    void ClearCache(string? providerId);

    bool IsValidProvider(string? providerId);

    List<string> GetProviders();

    ServiceResponse<PhotoCacheResponseCode> RefreshAllPhotos();

    ServiceResponse<PhotoCacheResponseCode> RefreshPhotosForProvider(string? providerId);

    ServiceResponse<PhotoCacheResponseCode, Photo?> RefreshPhoto(string? friendId, PhotoSize size, string? providerId);

    ServiceResponse<PhotoCacheResponseCode, Photo?> GetPhoto(string? friendId, PhotoSize size, string? providerId);
}
