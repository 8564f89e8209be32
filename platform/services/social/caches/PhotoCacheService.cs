/*
 * Bridges the photo cache to the native module. Calls that yield no picture use the inherited
 * helpers alone, while RefreshPhoto and GetPhoto also pass Cached, a pointer to
 * OnPhotoCachedCallback. The module calls that function with the picture, and it builds a Photo
 * and delivers it to the context of the request.
 */
using System.Runtime.InteropServices;

namespace Corvane.Platform.Social;

/// <inheritdoc cref="IPhotoCacheService"/>
public sealed unsafe class PhotoCacheService(nint nativeServicePtr)
    : NativeService<PhotoCacheResponseCode>(nativeServicePtr), IPhotoCacheService
{
    public static string ServiceId => "friend_photo_cache";

    /// <summary>
    /// The module calls through this raw pointer, so a change to the callback's parameters needs
    /// the same change on the native side, which the C# compiler cannot check.
    /// </summary>
    private static Callback<Photo?> Cached =>
        new((delegate* unmanaged<nint, nint, nint, nint, int, nint, void>)&OnPhotoCachedCallback);

    public void ClearCache() => Send(ZRPhotoCacheClearCache);

    public void ClearCache(string? providerId) => Send(ZRPhotoCacheClearCacheForProvider, providerId);

    public bool IsValidProvider(string? providerId) => AskFlag(ZRPhotoCacheIsValidProvider, providerId);

    public List<string> GetProviders() => CollectNames(ZRPhotoCacheGetProviders);

    public ServiceResponse<PhotoCacheResponseCode> RefreshAllPhotos() => Request(ZRPhotoCacheRefreshAllPhotos);

    public ServiceResponse<PhotoCacheResponseCode> RefreshPhotosForProvider(string? providerId) =>
        Request(ZRPhotoCacheRefreshPhotosForProvider, providerId);

    /// <summary>
    /// The identity function is enough here, as the callback has already built the Photo.
    /// </summary>
    public ServiceResponse<PhotoCacheResponseCode, Photo?> RefreshPhoto(string? friendId, PhotoSize size, string? providerId) =>
        Request(ZRPhotoCacheRefreshPhoto, Cached, photo => photo, friendId, (int)size, providerId);

    public ServiceResponse<PhotoCacheResponseCode, Photo?> GetPhoto(string? friendId, PhotoSize size, string? providerId) =>
        Request(ZRPhotoCacheGetPhoto, Cached, photo => photo, friendId, (int)size, providerId);

    /// <summary>
    /// When ToArray gives null there is no picture and null is delivered, along with the error. A
    /// null id pointer becomes a null string.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void OnPhotoCachedCallback(nint context, nint error, nint friendId, nint providerId, int length, nint bytes) =>
        Callbacks.Deliver(context, error, new NativeBytes(length, bytes).ToArray() is { } data
            ? new Photo(Marshal.PtrToStringUTF8(friendId), Marshal.PtrToStringUTF8(providerId), data)
            : null);
}
