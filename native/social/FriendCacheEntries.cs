/*
 * Answers the photo and score cache calls without holding a cache. Clearing does nothing,
 * questions about photo providers find none, and refreshing or getting a photo is refused through
 * the callback. Reading scores is not refused: it gives an empty list.
 */
namespace Tovarin.Native;

/// <summary>The entry points of "friend_photo_cache" and of "friend_scores_cache", which have no providers here.</summary>
internal static class FriendCacheEntries
{
    private static readonly Failure NoPhotos = new("friend_photo_cache", 1, "A desktop build reaches no social network.");
    /// <summary>
    /// Keeps the code and message of NoPhotos and changes only the domain. Static fields are set in
    /// the order they stand, so this one must stay below NoPhotos.
    /// </summary>
    private static readonly Failure NoScores = NoPhotos with { Domain = "friend_scores_cache" };

    [UnmanagedCallersOnly]
    public static void ZRPhotoCacheClearCache(nint service)
    {
    }

    [UnmanagedCallersOnly]
    public static void ZRPhotoCacheClearCacheForProvider(nint service, CText provider)
    {
    }

    /// <summary>
    /// Zero whatever the name, in step with the empty list from ZRPhotoCacheGetProviders.
    /// </summary>
    [UnmanagedCallersOnly]
    public static int ZRPhotoCacheIsValidProvider(nint service, CText provider) => 0;

    [UnmanagedCallersOnly]
    public static int ZRPhotoCacheGetProviders(nint service, nint context, nint callback) =>
        CollectNames(context, callback, () => []);

    [UnmanagedCallersOnly]
    public static void ZRPhotoCacheRefreshAllPhotos(nint service, nint context, nint callback) =>
        Refuse(context, callback, NoPhotos);

    [UnmanagedCallersOnly]
    public static void ZRPhotoCacheRefreshPhotosForProvider(nint service, nint context, nint callback, CText provider) =>
        Refuse(context, callback, NoPhotos);

    [UnmanagedCallersOnly]
    public static void ZRPhotoCacheRefreshPhoto(
        nint service, nint context, nint callback, CText friend, int size, CText provider) =>
        Refuse(context, callback, NoPhotos, Payload.Photo);

    [UnmanagedCallersOnly]
    public static void ZRPhotoCacheGetPhoto(nint service, nint context, nint callback, CText friend, int size, CText provider) =>
        Refuse(context, callback, NoPhotos, Payload.Photo);

    [UnmanagedCallersOnly]
    public static void ZRScoreCacheRefreshScoresForProvider(
        nint service, nint context, nint callback, CText provider, CText board) =>
        Refuse(context, callback, NoScores);

    /// <summary>
    /// Succeeds with no scores even after a refused refresh, so a caller that only reads meets no
    /// error.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRScoreCacheGetScores(nint service, nint context, nint callback, CText provider, CText board) =>
        CollectJson(context, callback, () => Json.EmptyList);
}
