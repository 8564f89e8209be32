/*
 * Forwards friend cache calls to the native module and turns its JSON into lists of persons.
 * Commands go by Send, names by CollectNames and numbers by Ask, while the query overloads pick an
 * entry point and filters and then meet in Query. Refresh and Query both decode with ReadPersons,
 * whose options choose each person's type by its tag. Those types must therefore be registered
 * with SerializedTypeBinder before persons arrive.
 */
using System.Text.Json;

namespace Corvane.Platform.Social;

/// <inheritdoc cref="ISocialPersonCacheService"/>
public sealed class SocialPersonCacheService(nint nativeServicePtr)
    : NativeService<SocialPersonCacheResponseCode>(nativeServicePtr), ISocialPersonCacheService
{
    /// <summary>
    /// Built once and reused, as serializer options cache what they learn about types. The table of
    /// tags is consulted at each person, so a type registered after this field is set still counts.
    /// </summary>
    private static readonly JsonSerializerOptions s_tagged = SerializedTypeBinder.MakeJsonSerializerSettings();

    public static string ServiceId => "social_person_cache";

    public void ClearAllOwnerCaches() => Send(ZRSocialPersonCacheClearAllOwnerCaches);

    /// <summary>
    /// The narrowed form has an entry point of its own, so a null provider here is not turned into
    /// the call without one.
    /// </summary>
    public void ClearAllOwnerCaches(string? providerId) => Send(ZRSocialPersonCacheClearAllOwnerCachesForProvider, providerId);

    public void Clear() => Send(ZRSocialPersonCacheClear);

    public void Clear(string? providerId) => Send(ZRSocialPersonCacheClearForProvider, providerId);

    public void ActivateProvider(string? providerId) => Send(ZRSocialPersonCacheActivateProvider, providerId);

    public void DeactivateProvider(string? providerId) => Send(ZRSocialPersonCacheDeactivateProvider, providerId);

    public List<string> GetActiveProviders() => CollectNames(ZRSocialPersonCacheGetActiveProviders);

    public List<string> GetProviders() => CollectNames(ZRSocialPersonCacheGetProviders);

    /// <summary>
    /// The response bytes are decoded by ReadPersons, so JSON that reads as null gives an empty
    /// list.
    /// </summary>
    public ServiceResponse<SocialPersonCacheResponseCode, List<Person>> Refresh(bool requestPermissionsIfPreviouslyDeclined) =>
        Request(ZRSocialPersonCacheRefresh, Callbacks.BytesResponse, ReadPersons, requestPermissionsIfPreviouslyDeclined);

    public ServiceResponse<SocialPersonCacheResponseCode, List<Person>> Refresh(
        string? providerId, bool requestPermissionsIfPreviouslyDeclined) =>
        Request(
            ZRSocialPersonCacheRefreshForProvider, Callbacks.BytesResponse, ReadPersons,
            providerId, requestPermissionsIfPreviouslyDeclined);

    /// <summary>
    /// Sorting is left to the module: the option goes over as its number, Descending as 2, and the
    /// list is not reordered here.
    /// </summary>
    public List<Person>? QueryAll(SocialPersonCacheQuerySortOptions sortOptions) =>
        Query(ZRSocialPersonCacheQueryAll, (int)sortOptions);

    public List<Person>? QueryAll(string? ownerId, SocialPersonCacheQuerySortOptions sortOptions) =>
        Query(ZRSocialPersonCacheQueryAllForOwner, ownerId, (int)sortOptions);

    public List<Person>? QueryById(string? personId, SocialPersonCacheQuerySortOptions sortOptions) =>
        Query(ZRSocialPersonCacheQueryById, personId, (int)sortOptions);

    /// <summary>
    /// The owner goes before the person, although the entry point names the id first.
    /// </summary>
    public List<Person>? QueryById(string? ownerId, string? personId, SocialPersonCacheQuerySortOptions sortOptions) =>
        Query(ZRSocialPersonCacheQueryByIdForOwner, ownerId, personId, (int)sortOptions);

    public List<Person>? QueryByIdAndProvider(
        string? personId, string? providerId, SocialPersonCacheQuerySortOptions sortOptions) =>
        Query(ZRSocialPersonCacheQueryByIdAndProvider, personId, providerId, (int)sortOptions);

    /// <summary>
    /// The name of the entry point ends in the owner, yet the owner is its first argument. All
    /// three ids are texts, so a wrong order would not be caught by the compiler.
    /// </summary>
    public List<Person>? QueryByIdAndProvider(
        string? ownerId, string? personId, string? providerId, SocialPersonCacheQuerySortOptions sortOptions) =>
        Query(ZRSocialPersonCacheQueryByIdAndProviderAndOwner, ownerId, personId, providerId, (int)sortOptions);

    public List<Person>? QueryAllForProvider(string? providerId, SocialPersonCacheQuerySortOptions sortOptions) =>
        Query(ZRSocialPersonCacheQueryAllForProvider, providerId, (int)sortOptions);

    /// <summary>
    /// Here too the owner is sent first, against the order in the name of the entry point.
    /// </summary>
    public List<Person>? QueryAllForProvider(
        string? ownerId, string? providerId, SocialPersonCacheQuerySortOptions sortOptions) =>
        Query(ZRSocialPersonCacheQueryAllForProviderAndOwner, ownerId, providerId, (int)sortOptions);

    public List<Person>? QueryOwners(SocialPersonCacheQuerySortOptions sortOptions) =>
        Query(ZRSocialPersonCacheQueryOwners, (int)sortOptions);

    public List<Person>? QueryOwnersForProvider(string? providerId, SocialPersonCacheQuerySortOptions sortOptions) =>
        Query(ZRSocialPersonCacheQueryOwnersForProvider, providerId, (int)sortOptions);

    /// <summary>
    /// The type argument fixes how the native result is read, int for this token and long for the
    /// counts below, so it must match what the native function returns.
    /// </summary>
    public int GetProviderRefreshToken(string? providerId) => Ask<int>(ZRSocialPersonCacheGetProviderRefreshToken, providerId);

    public long GetNumberCachedPersonsForOwnerAndProvider(string? ownerId, string? providerId) =>
        Ask<long>(ZRSocialPersonCacheGetNumberCachedPersonsForOwnerAndProvider, ownerId, providerId);

    public long GetNumberCachedPersonsForProvider(string? providerId) =>
        Ask<long>(ZRSocialPersonCacheGetNumberCachedPersonsForProvider, providerId);

    public long GetNumberCachedPersonsForOwner(string? ownerId) =>
        Ask<long>(ZRSocialPersonCacheGetNumberCachedPersonsForOwner, ownerId);

    public long GetNumberCachedPersons() => Ask<long>(ZRSocialPersonCacheGetNumberCachedPersons);

    /// <summary>
    /// Person is abstract, so the serializer needs the converter in s_tagged to find a type that it
    /// can create. The fallback keeps JSON null from reaching callers as a null list.
    /// </summary>
    private static List<Person> ReadPersons(NativeBytes json) => json.ToRecord<List<Person>>(s_tagged) ?? [];

    /// <summary>
    /// Collect starts from null and gives the lambda what the module sends. Empty data keeps the
    /// value held so far, so silence or empty data alone ends as null, while the JSON text [] gives
    /// an empty list. A later answer with data replaces an earlier one and is not added to it.
    /// </summary>
    private List<Person>? Query(EntryPoint entry, params ReadOnlySpan<Argument> arguments) =>
        Collect(
            entry, Callbacks.Records, (List<Person>?)null, (held, _, json) => json.Length > 0 ? ReadPersons(json) : held,
            arguments);
}
