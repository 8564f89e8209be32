/*
 * Checks the person, photo and score caches against scripted native entries. The scripts write
 * their arguments to Seen and answer through the callback they receive, or by return value where
 * the entry has no callback. Person queries share the _found queue and photo calls share a local
 * one, so the order of the calls decides which answer each gets. Distinct ids, sizes and counts
 * make a swapped argument or a misread answer visible in the final comparisons.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Services.Social;

public sealed unsafe class SocialCacheTests : ScriptedModuleTest
{
    /// <summary>
    /// The gg tag resolves only after a GoogleGameService has been constructed, so a test that
    /// reads this record must create one first.
    /// </summary>
    private const string Kai = """[{"$type":"gg","1":"g1","2":"Kai"}]""";

    // A query answers with nothing, with an empty list or with a person, in turn, so a query that reads another's answer shows.
    private readonly Queue<string?> _found = new([null, "", "[]", Kai, "[]", Kai]);

    [IsolatedFact]
    public void Each_person_cache_call_sends_its_own_ids_and_reads_its_own_answer()
    {
        Table[nameof(ZRGoogleGameRegisterAuthenticationStateChangeCallback)] = Nothing;
        // Constructed only for its effect of making the gg tag known; the instance itself is not
        // used.
        _ = new GoogleGameService(ServicePointer);
        On(ZRSocialPersonCacheClearAllOwnerCaches, (void* _) => Seen.Add("clear owners"));
        On(ZRSocialPersonCacheClearAllOwnerCachesForProvider, (void* _, nint id) => Seen.Add($"clear owners {Text(id)}"));
        On(ZRSocialPersonCacheClear, (void* _) => Seen.Add("clear"));
        On(ZRSocialPersonCacheClearForProvider, (void* _, nint id) => Seen.Add($"clear {Text(id)}"));
        On(ZRSocialPersonCacheActivateProvider, (void* _, nint id) => Seen.Add($"on {Text(id)}"));
        On(ZRSocialPersonCacheDeactivateProvider, (void* _, nint id) => Seen.Add($"off {Text(id)}"));
        On(ZRSocialPersonCacheGetActiveProviders, (void* _, nint context, nint callback) => Names(callback, context, "fb"));
        On(ZRSocialPersonCacheGetProviders, (void* _, nint context, nint callback) => Names(callback, context, "fb", "gg"));
        // Sends a usable person together with error 2, so the test shows that the error reaches
        // the caller as Failed despite the payload.
        On(ZRSocialPersonCacheRefresh, (void* _, nint context, nint callback, int ask) =>
        {
            Seen.Add($"refresh {ask}");
            AnswerBytes(callback, context, Error(2), Kai);
        });
        // An empty payload without an error reads as an empty list here, whereas a query that gets
        // an empty text returns null.
        On(ZRSocialPersonCacheRefreshForProvider, (void* _, nint context, nint callback, nint id, int ask) =>
        {
            Seen.Add($"refresh {Text(id)} {ask}");
            AnswerBytes(callback, context, 0, "");
        });
        // The query scripts differ in the words before their arguments, so Seen tells which entry
        // a managed overload picked. Sort arrives as a number: Ascending is 1 and Descending is 2.
        On(ZRSocialPersonCacheQueryAll, (void* _, nint context, nint callback, int sort) =>
            Found($"all {sort}", callback, context));
        On(ZRSocialPersonCacheQueryAllForOwner, (void* _, nint context, nint callback, nint owner, int sort) =>
            Found($"all of {Text(owner)} {sort}", callback, context));
        On(ZRSocialPersonCacheQueryById, (void* _, nint context, nint callback, nint person, int sort) =>
            Found($"id {Text(person)} {sort}", callback, context));
        // Owner comes before person here, matching QueryById("o2", "i2", Down). The ids begin with
        // o, i or p according to their role, so exchanged arguments change the recorded text.
        On(ZRSocialPersonCacheQueryByIdForOwner, (void* _, nint context, nint callback, nint owner, nint person, int sort) =>
            Found($"id of {Text(owner)} {Text(person)} {sort}", callback, context));
        On(ZRSocialPersonCacheQueryByIdAndProvider, (void* _, nint context, nint callback, nint person, nint provider,
            int sort) => Found($"id on {Text(person)} {Text(provider)} {sort}", callback, context));
        On(ZRSocialPersonCacheQueryByIdAndProviderAndOwner, (void* _, nint context, nint callback, nint owner, nint person,
            nint provider, int sort) =>
            Found($"id of on {Text(owner)} {Text(person)} {Text(provider)} {sort}", callback, context));
        On(ZRSocialPersonCacheQueryAllForProvider, (void* _, nint context, nint callback, nint provider, int sort) =>
            Found($"all on {Text(provider)} {sort}", callback, context));
        On(ZRSocialPersonCacheQueryAllForProviderAndOwner, (void* _, nint context, nint callback, nint owner, nint provider,
            int sort) => Found($"all of on {Text(owner)} {Text(provider)} {sort}", callback, context));
        On(ZRSocialPersonCacheQueryOwners, (void* _, nint context, nint callback, int sort) =>
            Found($"owners {sort}", callback, context));
        On(ZRSocialPersonCacheQueryOwnersForProvider, (void* _, nint context, nint callback, nint provider, int sort) =>
            Found($"owners on {Text(provider)} {sort}", callback, context));
        // Returns a negative number for short names, so the sign is tested as well: "p1" has 2
        // characters and gives 2 - 10 = -8.
        On(ZRSocialPersonCacheGetProviderRefreshToken, (void* _, nint provider) => Text(provider).Length - 10);
        // The owner's length counts once and the provider's ten times: "ab" and "xyz" add 2 + 30 =
        // 32, while swapped they would add 3 + 20 = 23. The high bit differs among the three
        // counting entries and lies beyond 32 bits, so a wrong entry or a narrowed result shows.
        On(ZRSocialPersonCacheGetNumberCachedPersonsForOwnerAndProvider, (void* _, nint owner, nint provider) =>
            (1L << 41) + Text(owner).Length + (10 * Text(provider).Length));
        On(ZRSocialPersonCacheGetNumberCachedPersonsForProvider, (void* _, nint provider) => (1L << 42) + Text(provider).Length);
        On(ZRSocialPersonCacheGetNumberCachedPersonsForOwner, (void* _, nint owner) => (1L << 43) + Text(owner).Length);
        var cache = new SocialPersonCacheService(ServicePointer);
        const SocialPersonCacheQuerySortOptions Up = SocialPersonCacheQuerySortOptions.Ascending;
        const SocialPersonCacheQuerySortOptions Down = SocialPersonCacheQuerySortOptions.Descending;

        cache.ClearAllOwnerCaches();
        cache.ClearAllOwnerCaches("p1");
        cache.Clear();
        cache.Clear("p2");
        cache.ActivateProvider("p3");
        cache.DeactivateProvider(null);
        // Both lists are read into one text, active providers first; the first entry answers with
        // one name and the second with two, so exchanged entries would change it.
        var providers = $"{string.Join(',', cache.GetActiveProviders())} {string.Join(',', cache.GetProviders())}";
        var refreshed = cache.Refresh(true);
        var refreshedFor = cache.Refresh("p4", false);
        // The position in this array decides the answer, because each query takes the next item of
        // _found. The first six use up the queue and the remaining four get the fallback empty
        // list, so a query inserted near the front shifts the results that follow.
        var queries = new[]
        {
            cache.QueryAll(Up), cache.QueryAll("o1", Down), cache.QueryById("i1", Up), cache.QueryById("o2", "i2", Down),
            cache.QueryByIdAndProvider("i3", "p5", Up), cache.QueryByIdAndProvider("o3", "i4", "p6", Down),
            cache.QueryAllForProvider("p7", Up), cache.QueryAllForProvider("o4", "p8", Down), cache.QueryOwners(Up),
            cache.QueryOwnersForProvider("p9", Down),
        };

        Assert.Equal(
        [
            "clear owners", "clear owners p1", "clear", "clear p2", "on p3", "off NULL", "refresh 1", "refresh p4 0", "all 1",
            "all of o1 2", "id i1 1", "id of o2 i2 2", "id on i3 p5 1", "id of on o3 i4 p6 2", "all on p7 1", "all of on o4 p8 2",
            "owners 1", "owners on p9 2",
        ],
            Seen);
        Assert.Equal("fb fb,gg", providers);
        Assert.Equal(SocialPersonCacheResponseCode.Failed, refreshed.Error?.Code);
        Assert.Empty(refreshedFor.Value);
        // The first query gets no callback and the second an empty text, and both return null. The
        // third gets an empty list, which joins to an empty text, and the fourth gets the person.
        Assert.Equal(
            [null, null, "", "GoogleGame.Person - PersonId: g1 | Alias: Kai"],
            queries[..4].Select(found => found is null ? null : string.Join(',', found)));
        // These two repeat the empty list and the person for the provider queries. The
        // null-forgiving mark holds because both answers are lists.
        Assert.Equal(
            ["", "GoogleGame.Person - PersonId: g1 | Alias: Kai"], queries[4..6].Select(found => string.Join(',', found!)));
        Assert.Equal(
            (-8, (1L << 41) + 32, (1L << 42) + 3, (1L << 43) + 4),
            (cache.GetProviderRefreshToken("p1"), cache.GetNumberCachedPersonsForOwnerAndProvider("ab", "xyz"),
                cache.GetNumberCachedPersonsForProvider("xyz"), cache.GetNumberCachedPersonsForOwner("abcd")));
    }

    [IsolatedFact]
    public void A_photo_carries_the_ids_that_came_with_it_and_scores_read_as_their_list()
    {
        // One entry per photo call, in call order: RefreshPhoto fails although bytes come with the
        // error, the first GetPhoto gets three bytes, and the second gets none.
        var photos = new Queue<(int Error, string Bytes)>([(3, "JPG"), (0, "PNG"), (0, "")]);
        // Answers with fixed ids, friend and network, that match no requested id, so a photo that
        // copied its ids from the request would fail the comparison. The callback takes the person
        // id before the provider id, then the length and the data pointer.
        void Photo(string call, nint callback, nint context)
        {
            Seen.Add(call);
            var (error, bytes) = photos.Dequeue();
            ((delegate* unmanaged<nint, nint, nint, nint, int, nint, void>)callback)(
                context, error == 0 ? 0 : Error(error), Allocate("friend"), Allocate("network"), bytes.Length, Allocate(bytes));
        }

        On(ZRPhotoCacheClearCache, (void* _) => Seen.Add("clear"));
        On(ZRPhotoCacheClearCacheForProvider, (void* _, nint id) => Seen.Add($"clear {Text(id)}"));
        // Answers 3 instead of 1 for a known provider, which must still read as true.
        On(ZRPhotoCacheIsValidProvider, (void* _, nint id) => Text(id) == "fb" ? 3 : 0);
        On(ZRPhotoCacheGetProviders, (void* _, nint context, nint callback) => Names(callback, context, "fb", "gg"));
        On(ZRPhotoCacheRefreshAllPhotos, (void* _, nint context, nint callback) =>
        {
            Seen.Add("refresh all");
            AnswerNone(callback, context, Error(5));
        });
        On(ZRPhotoCacheRefreshPhotosForProvider, (void* _, nint context, nint callback, nint id) =>
        {
            Seen.Add($"refresh {Text(id)}");
            AnswerNone(callback, context, 0);
        });
        On(ZRPhotoCacheRefreshPhoto, (void* _, nint context, nint callback, nint friend, int size, nint provider) =>
            Photo($"refresh {Text(friend)} {size} {Text(provider)}", callback, context));
        On(ZRPhotoCacheGetPhoto, (void* _, nint context, nint callback, nint friend, int size, nint provider) =>
            Photo($"get {Text(friend)} {size} {Text(provider)}", callback, context));
        On(ZRScoreCacheRefreshScoresForProvider, (void* _, nint context, nint callback, nint provider, nint board) =>
        {
            Seen.Add($"scores {Text(provider)} {Text(board)}");
            AnswerNone(callback, context, Error(1));
        });
        // This answer has no error argument, and the service returns the list directly rather than
        // inside a response. The score of 6,000,000,000 does not fit in 32 bits.
        On(ZRScoreCacheGetScores, (void* _, nint context, nint callback, nint provider, nint board) =>
        {
            Seen.Add($"scores of {Text(provider)} {Text(board)}");
            AnswerRecords(callback, context, """[{"1":"f3","2":6000000000}]""");
        });
        var pictures = new PhotoCacheService(ServicePointer);
        var scores = new ScoreCacheService(ServicePointer);

        pictures.ClearCache();
        pictures.ClearCache("gg");
        var valid = (pictures.IsValidProvider("fb"), pictures.IsValidProvider("gg"), pictures.GetProviders());
        var refreshed = (pictures.RefreshAllPhotos().Error?.Code, pictures.RefreshPhotosForProvider("fb").Error);
        // Sizes arrive as numbers: Large is 3, Small is 1 and Normal is 2.
        var failed = pictures.RefreshPhoto("a", PhotoSize.Large, "fb");
        var got = pictures.GetPhoto("b", PhotoSize.Small, "gg");
        // Null ids must reach the entry as null pointers, which Text shows as NULL.
        var none = pictures.GetPhoto(null, PhotoSize.Normal, null);
        var refreshedScores = scores.RefreshScoresForProvider("gg", "brevin");
        var row = Assert.Single(scores.GetScores("fb", "castle")!);

        Assert.Equal(
        [
            "clear", "clear gg", "refresh all", "refresh fb", "refresh a 3 fb", "get b 1 gg", "get NULL 2 NULL",
            "scores gg brevin", "scores of fb castle",
        ],
            Seen);
        Assert.Equal((true, false), (valid.Item1, valid.Item2));
        Assert.Equal(["fb", "gg"], valid.Item3);
        Assert.Equal((PhotoCacheResponseCode.RefreshPhotosPartialFailure, null), refreshed);
        Assert.Equal(PhotoCacheResponseCode.RefreshPhotoFailed, failed.Error?.Code);
        // Reading Value after an error throws, so callers have to look at Error first.
        Assert.Throws<InvalidOperationException>(() => failed.Value);
        Assert.Equal("Social.Photo - ProviderId: network | PersonId: friend | Raw Data Length: 3", got.Value?.ToString());
        Assert.Equal("PNG"u8.ToArray(), got.Value!.Data);
        // Zero bytes give a null photo without an error, even though the answer carried both ids.
        Assert.Null(none.Value);
        Assert.Equal(ScoreCacheResponseCode.ProviderDoesNotExist, refreshedScores.Error?.Code);
        Assert.Equal(("f3", 6_000_000_000), (row.PersonId, row.Score));
    }

    /// <summary>
    /// Passes the names as an array of pointers with a separate count. The array lives on the stack
    /// and ends with this method, so the receiver must read it before the callback returns.
    /// </summary>
    private static void Names(nint callback, nint context, params string[] names)
    {
        var texts = stackalloc nint[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            texts[i] = Allocate(names[i]);
        }

        ((delegate* unmanaged<nint, int, nint*, void>)callback)(context, names.Length, texts);
    }

    /// <summary>
    /// Records the query and then answers from _found. A queued null skips the callback altogether,
    /// which is how an unanswered query is played, while an exhausted queue falls back to an empty
    /// list.
    /// </summary>
    private void Found(string call, nint callback, nint context)
    {
        Seen.Add(call);
        if ((_found.TryDequeue(out var json) ? json : "[]") is { } found)
        {
            AnswerRecords(callback, context, found);
        }
    }
}
