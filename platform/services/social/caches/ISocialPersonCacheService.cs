/*
 * Offers clearing, provider activation, refreshing, querying and counting of cached friends,
 * narrowed by owner, person or provider. A refresh gives a response that carries its persons,
 * while a query returns its list from the call itself. The ids are all strings, so argument order
 * alone tells an owner from a person or a provider.
 */
namespace Corvane.Platform.Social;

/// <summary>
/// The module's cache of the player's friends on every network. A query gives null when the module sends nothing.
/// </summary>
public interface ISocialPersonCacheService
{
    void ClearAllOwnerCaches();

    void ClearAllOwnerCaches(string? providerId);

    void Clear();

    void Clear(string? providerId);

    void ActivateProvider(string? providerId);

    void DeactivateProvider(string? providerId);

    List<string> GetActiveProviders();

    List<string> GetProviders();

    ServiceResponse<SocialPersonCacheResponseCode, List<Person>> Refresh(bool requestPermissionsIfPreviouslyDeclined);

    ServiceResponse<SocialPersonCacheResponseCode, List<Person>> Refresh(
        string? providerId, bool requestPermissionsIfPreviouslyDeclined);

    /// <summary>
    /// Null and an empty list differ: an empty list means that the module did answer, but with no
    /// persons.
    /// </summary>
    List<Person>? QueryAll(SocialPersonCacheQuerySortOptions sortOptions);

    List<Person>? QueryAll(string? ownerId, SocialPersonCacheQuerySortOptions sortOptions);

    List<Person>? QueryById(string? personId, SocialPersonCacheQuerySortOptions sortOptions);

    /// <summary>
    /// With two ids the owner comes first; the single id of the overload above is the person.
    /// </summary>
    List<Person>? QueryById(string? ownerId, string? personId, SocialPersonCacheQuerySortOptions sortOptions);

    List<Person>? QueryByIdAndProvider(
        string? personId, string? providerId, SocialPersonCacheQuerySortOptions sortOptions);

    /// <summary>
    /// The order is owner, person, provider; swapped ids would still compile and ask a different
    /// question.
    /// </summary>
    List<Person>? QueryByIdAndProvider(
        string? ownerId, string? personId, string? providerId, SocialPersonCacheQuerySortOptions sortOptions);

    List<Person>? QueryAllForProvider(string? providerId, SocialPersonCacheQuerySortOptions sortOptions);

    /// <summary>
    /// The owner is put before the provider, so the first id changes its meaning between the
    /// overloads.
    /// </summary>
    List<Person>? QueryAllForProvider(
        string? ownerId, string? providerId, SocialPersonCacheQuerySortOptions sortOptions);

    List<Person>? QueryOwners(SocialPersonCacheQuerySortOptions sortOptions);

    List<Person>? QueryOwnersForProvider(string? providerId, SocialPersonCacheQuerySortOptions sortOptions);

    int GetProviderRefreshToken(string? providerId);

    long GetNumberCachedPersonsForOwnerAndProvider(string? ownerId, string? providerId);

    long GetNumberCachedPersonsForProvider(string? providerId);

    long GetNumberCachedPersonsForOwner(string? ownerId);

    long GetNumberCachedPersons();
}
