/*
 * Answers the person cache calls as a cache with no one in it. Clearing, activating and
 * deactivating do nothing, lists of providers are empty, and counts are zero. Queries succeed with
 * an empty list through Nobody, while refreshes fail with NoProvider, since they would have to
 * reach a network. No call changes any state, so the answers do not depend on the order of calls.
 */
namespace Tovarin.Native;

/// <summary>The entry points of "social_person_cache". A desktop build has no providers, so the cache is always empty.</summary>
internal static class PersonCacheEntries
{
    /// <summary>
    /// Used by the two refreshes alone; a query never reports it, so an empty result is not an
    /// error to the caller.
    /// </summary>
    private static readonly Failure NoProvider = new("social_person_cache", 2, "A desktop build reaches no social network.");

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheClearAllOwnerCaches(nint service)
    {
    }

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheClearAllOwnerCachesForProvider(nint service, CText provider)
    {
    }

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheClear(nint service)
    {
    }

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheClearForProvider(nint service, CText provider)
    {
    }

    /// <summary>
    /// Activating a provider leaves no trace: ZRSocialPersonCacheGetActiveProviders still gives an
    /// empty list afterwards.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheActivateProvider(nint service, CText provider)
    {
    }

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheDeactivateProvider(nint service, CText provider)
    {
    }

    /// <summary>
    /// Gives the same answer as ZRSocialPersonCacheGetProviders, which keeps the active providers
    /// within the known ones.
    /// </summary>
    [UnmanagedCallersOnly]
    public static int ZRSocialPersonCacheGetActiveProviders(nint service, nint context, nint callback) =>
        CollectNames(context, callback, () => []);

    [UnmanagedCallersOnly]
    public static int ZRSocialPersonCacheGetProviders(nint service, nint context, nint callback) =>
        CollectNames(context, callback, () => []);

    /// <summary>
    /// Asking again makes no difference, as the flag is not read. The refusal goes out with
    /// Payload.Bytes, as does that of the refresh for one provider.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheRefresh(nint service, nint context, nint callback, int askAgain) =>
        Refuse(context, callback, NoProvider, Payload.Bytes);

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheRefreshForProvider(
        nint service, nint context, nint callback, CText provider, int askAgain) =>
        Refuse(context, callback, NoProvider, Payload.Bytes);

    /// <summary>
    /// The sort order is not read, here or in the queries below, since an empty list has only one
    /// order.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheQueryAll(nint service, nint context, nint callback, int sort) =>
        Nobody(context, callback);

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheQueryAllForOwner(nint service, nint context, nint callback, CText owner, int sort) =>
        Nobody(context, callback);

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheQueryById(nint service, nint context, nint callback, CText person, int sort) =>
        Nobody(context, callback);

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheQueryByIdForOwner(
        nint service, nint context, nint callback, CText owner, CText person, int sort) =>
        Nobody(context, callback);

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheQueryByIdAndProvider(
        nint service, nint context, nint callback, CText person, CText provider, int sort) =>
        Nobody(context, callback);

    /// <summary>
    /// Even the narrowest query ignores its filters: owner, person and provider could only make an
    /// empty result smaller.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheQueryByIdAndProviderAndOwner(
        nint service, nint context, nint callback, CText owner, CText person, CText provider, int sort) =>
        Nobody(context, callback);

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheQueryAllForProvider(
        nint service, nint context, nint callback, CText provider, int sort) =>
        Nobody(context, callback);

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheQueryAllForProviderAndOwner(
        nint service, nint context, nint callback, CText owner, CText provider, int sort) =>
        Nobody(context, callback);

    /// <summary>
    /// Owners are looked up like persons and also come out as an empty list, in step with the zero
    /// counts per owner.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheQueryOwners(nint service, nint context, nint callback, int sort) =>
        Nobody(context, callback);

    [UnmanagedCallersOnly]
    public static void ZRSocialPersonCacheQueryOwnersForProvider(
        nint service, nint context, nint callback, CText provider, int sort) =>
        Nobody(context, callback);

    /// <summary>
    /// The token stays at 0 because no refresh ever succeeds, so a caller that compares tokens sees
    /// no change.
    /// </summary>
    [UnmanagedCallersOnly]
    public static int ZRSocialPersonCacheGetProviderRefreshToken(nint service, CText provider) => 0;

    /// <summary>
    /// The counts must agree with the queries: if Nobody ever gave persons, these zeros would have
    /// to change with it.
    /// </summary>
    [UnmanagedCallersOnly]
    public static long ZRSocialPersonCacheGetNumberCachedPersonsForOwnerAndProvider(nint service, CText owner, CText provider) =>
        0;

    [UnmanagedCallersOnly]
    public static long ZRSocialPersonCacheGetNumberCachedPersonsForProvider(nint service, CText provider) => 0;

    [UnmanagedCallersOnly]
    public static long ZRSocialPersonCacheGetNumberCachedPersonsForOwner(nint service, CText owner) => 0;

    [UnmanagedCallersOnly]
    public static long ZRSocialPersonCacheGetNumberCachedPersons(nint service) => 0;

    /// <summary>
    /// The one answer behind the queries, so a change here reaches them all. It is a JSON list
    /// without entries.
    /// </summary>
    private static void Nobody(nint context, nint callback) => CollectJson(context, callback, () => Json.EmptyList);
}
