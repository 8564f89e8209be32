/*
 * Plays the native side of the platform services to check how answers come back through callbacks.
 * A test scripts an entry point with On, OnCollect or Hold, calls the managed service, and then
 * invokes the callback pointer with the context that the service passed along. Answers arrive
 * during the call, later, twice, from several threads or with unreadable content. Services whose
 * constructors register a state callback need that entry in Table before they are created.
 */
using Tovarin.Platform;
using static Tovarin.Platform.EntryPoint;

namespace Tovarin.Tests;

public sealed unsafe class CallbackTests : ScriptedModuleTest
{
    /// <summary>
    /// Holds the pairs in the order of the calls, so index i belongs to the i-th call. Tests with
    /// threads fill it before the threads start and only read it afterwards.
    /// </summary>
    private readonly List<(nint Context, nint Callback)> _calls = [];

    [IsolatedFact]
    public void A_response_cannot_be_read_early_and_only_its_first_answer_counts()
    {
        Hold(ZRPasteStringFromClipboard);
        var ui = new UIService(ServicePointer);
        var failed = ui.PasteStringFromClipboard();
        var (context, callback) = _calls[0];
        // Polling must report an unfinished call, while reading Error before the answer throws
        // instead of blocking.
        Assert.False(failed.WaitOne(0));
        Assert.Contains("User must yeild", Assert.Throws<InvalidOperationException>(() => failed.Error).Message);

        AnswerBytes(callback, context, Error(1), "");
        // Started after the first call is finished, so that a context handed out again would let
        // the late answer complete this call by mistake.
        var neverAnswered = ui.PasteStringFromClipboard();
        AnswerBytes(callback, context, 0, "late");
        // A zero context belongs to no call and must be ignored.
        AnswerBytes(callback, 0, 0, "nobody's");

        Assert.True(failed.WaitOne(0));
        Assert.Equal(
            "Value not valid; an error occured: shop(code:Canceled) - closed",
            Assert.Throws<InvalidOperationException>(() => failed.Value).Message);
        Assert.False(neverAnswered.WaitOne(0));
    }

    [IsolatedFact]
    public void Calls_answered_by_many_threads_at_once_finish_once_and_leave_no_context()
    {
        Hold(ZRFacebookGetScore);
        var facebook = Facebook();
        var responses = Enumerable.Range(0, 500).Select(_ => facebook.GetScore()).ToList();
        // Each thread writes only its own row, so no lock is needed.
        var firstSeen = new long[4, responses.Count];
        var threads = Enumerable.Range(0, 4).Select(thread => new Thread(() =>
        {
            // All four threads answer each call, and only one can win. The value carries both
            // indexes: thread 2 answers call 7 with 30, and 30 / 4 gives 7 again.
            for (var i = 0; i < responses.Count; i++)
            {
                ((delegate* unmanaged<nint, nint, long, void>)_calls[i].Callback)(_calls[i].Context, 0, (i * 4L) + thread);
                // A thread that lost the race must still find the call finished, with the winner's
                // value. A timeout is stored as -1, which no thread sends.
                firstSeen[thread, i] = responses[i].WaitOne(TimeSpan.FromSeconds(30)) ? responses[i].Value : -1;
            }
        })).ToList();

        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.All(responses, (response, i) =>
        {
            Assert.Equal(i, response.Value / 4);
            Assert.All(Enumerable.Range(0, 4), thread => Assert.Equal(response.Value, firstSeen[thread, i]));
            // Once answered, a context must no longer lead to a handle, or each call would leak
            // one.
            Assert.False(_calls[i].Context.GetGCHandle(out _));
        });
    }

    [IsolatedFact]
    public void A_collecting_call_gives_its_records_or_its_own_empty_value()
    {
        // The scripts read this variable when they are called, so assigning it changes the next
        // answer.
        string? json = null;
        OnCollect(ZRIAPConsumePurchases, () => json);
        OnCollect(ZRScoreCacheGetScores, () => json);
        OnCollect(ZRSocialPersonCacheQueryAll, () => json);
        var store = new IAPService(ServicePointer);
        (string? Json, int? Purchases, int? Scores, int? Persons)[] cases =
            [(null, 0, null, null), ("", 0, 0, null), ("[]", 0, 0, 0)];
        // What an absent result means depends on the call: for null, purchases give an empty list
        // but scores and persons give null, and for an empty text only persons stay null. The json
        // is part of the tuple, so a failure shows which case it was.
        foreach (var expected in cases)
        {
            json = expected.Json;
            Assert.Equal(expected, (
                json,
                store.ConsumePurchases("p", default).Count,
                new ScoreCacheService(ServicePointer).GetScores("gg", "b")?.Count,
                new SocialPersonCacheService(ServicePointer).QueryAll(default)?.Count));
        }

        // Fields have numbers for keys. No transaction id is given here, so the text falls back on
        // a fixed phrase.
        json = """[{"1":"shields","2":"receipt","4":true}]""";
        Assert.Equal(
            "ProductName: shields\nTransactionId: No transaction id\nIsSandbox: True\n",
            Assert.Single(store.ConsumePurchases("p", default)).ToString());
    }

    [IsolatedFact]
    public void Names_are_appended_by_each_callback_until_the_call_returns()
    {
        On(ZRAnalyticsGetProviders, (void* _, nint context, nint callback) =>
        {
            // The array lives on the stack of this function, so the receiver must copy the texts
            // before its callback returns. The first name is passed twice, so it may not be freed
            // by the receiver either.
            var names = stackalloc[] { Allocate("a"), Allocate("ü") };
            ((delegate* unmanaged<nint, int, nint*, void>)callback)(context, 2, names);
            ((delegate* unmanaged<nint, int, nint*, void>)callback)(context, 1, names);
            _calls.Add((context, callback));
        });

        // Two names and then one are joined into three: a later callback adds to the list and does
        // not replace it.
        Assert.Equal(["a", "ü", "a"], new AnalyticsService(ServicePointer).GetProviders());
        Assert.False(_calls[0].Context.GetGCHandle(out _));
    }

    [IsolatedFact]
    public void A_payload_that_does_not_parse_is_logged_without_its_content()
    {
        // The bad literal starts like "true" and breaks off inside the secret, so an error message
        // quoting the input would reveal it.
        const string Broken = """[{"4":tSECRET,"2":"SECRET"}]""";
        OnCollect(ZRIAPGetUnconsumedPurchases, () => Broken);
        On(ZRIAPGetSubscriptions, (void* _, nint context, nint callback) => AnswerBytes(callback, context, 0, Broken));
        var store = new IAPService(ServicePointer);

        // The same broken payload takes two paths: a collecting call gives an empty list, a call
        // with a response gives InternalError, and each logs one line.
        Assert.Empty(store.GetUnconsumedPurchases(default));
        Assert.Equal(IAPResponseCode.InternalError, store.GetSubscriptions().Error?.Code);
        Assert.Equal(2, Logged.Count);
        Assert.DoesNotContain(Logged, line => line.Contains("SECRET"));
    }

    [IsolatedFact]
    public void A_person_tag_names_a_type_only_once_its_service_has_registered_it()
    {
        var json = """[{"1":"7","4":"Ada","$type":"fb"},{"$type":"gg","2":"Bo"}]""";
        On(ZRSocialPersonCacheRefresh, (void* _, nint context, nint callback) => AnswerBytes(callback, context, 0, json));
        Table[nameof(ZRGoogleGameRegisterAuthenticationStateChangeCallback)] = Nothing;
        var cache = new SocialPersonCacheService(ServicePointer);
        Facebook();
        // Only the Facebook service exists so far, so "gg" is unknown, and one unknown tag fails
        // the whole refresh even though the first person is readable.
        Assert.Equal(SocialPersonCacheResponseCode.InternalError, cache.Refresh(false).Error?.Code);

        // Created only for its effect: the constructor makes the "gg" tag known, so the same
        // payload can now be read.
        _ = new GoogleGameService(ServicePointer);

        Assert.Equal(
            ["Facebook.Person - ID: 7 | Alias:  | First: Ada | Last: ", "GoogleGame.Person - PersonId:  | Alias: Bo"],
            cache.Refresh(false).Value.Select(person => person.ToString()));
        // A full .NET type name must be refused as a tag, because only registered tags may choose
        // which type is created.
        json = $$"""[{"$type":"{{typeof(GameCenterPerson).AssemblyQualifiedName}}"}]""";
        Assert.NotNull(cache.Refresh(false).Error);
    }

    [IsolatedFact]
    public void State_changes_reach_their_handlers_and_one_that_throws_is_only_logged()
    {
        // Kept from the registration so that the test can report a state change later.
        nint adCallback = 0;
        On(ZRAdsRegisterAdStateChangedCallback, (void* _, nint callback) =>
        {
            // Reports a change while registration is still running, before there is a handler. It
            // must be dropped quietly, as the log below has no entry for it.
            adCallback = callback;
            ((delegate* unmanaged<nint, int, int, void>)callback)(Allocate("too early"), 0, 0);
        });
        Hold(ZRGoogleGameRegisterAuthenticationStateChangeCallback);
        CorvaneApplication.RegisterIncludedServices();
        Announce("ads");
        Announce("google_game");
        // The exception text carries the arguments, so one log line proves both that the handler
        // ran and what it received. The exception has to be caught before it reaches the native
        // caller, where it would end the process.
        ServiceRegistry.GetService<IAdsService>()!.OnAdStateChanged += (id, state, type) => throw new($"{id} {state} {type}");
        ServiceRegistry.GetService<IGoogleGameService>()!.GetSocialServiceProvider().AuthenticationStateChanged +=
            (sender, state) => throw new($"{((ISocialServiceProvider)sender).AssociatedServiceIdShort} {state}");

        ((delegate* unmanaged<nint, int, int, void>)adCallback)(Allocate("top"), 9, 1);
        ((delegate* unmanaged<nint, int, void>)_calls[0].Callback)(_calls[0].Context, 1);

        // State 9 has no name in its enum and passes through as a number, while type 1 becomes
        // Interstitial.
        Assert.Equal(["Exception: top 9 Interstitial", "Exception: gg NotAuthenticated"], Logged);
    }

    [IsolatedFact]
    public void An_http_reply_becomes_a_response_that_owns_its_file()
    {
        var file = Path.GetTempFileName();
        // Read by the script at each request, so the change to "{" further down spoils only the
        // headers of the download.
        var headers = """{"Connection":["Keep-Alive"]}""";
        List<string> requests = [];
        // Sends the request's body back as the reply's data, so the bytes are checked in both
        // directions.
        On(ZRHttpDo, (nint _, nint context, nint callback, nint url, nint method, nint type, int download, int headerCount,
            nint* names, nint* values, int queryCount, nint* keys, nint* _, int length, nint body, int blocks, int wait) =>
        {
            requests.Add($"{Text(method)} {Text(url)} <{Text(type)}> {download} {headerCount}{Texts(names)}{Texts(values)} "
                + $"{queryCount}{Texts(keys)} {length} {blocks} {wait}");
            ((delegate* unmanaged<nint, nint, int, int, nint, int, nint, nint, void>)callback)(
                context, 0, 201, length, body, headers.Length, Allocate(headers), Allocate(download == 1 ? file : null));
        });
        var http = new HttpService(ServicePointer);

        // The limit goes out in milliseconds, 1.5 s as 1500, and float.MaxValue in the next call
        // goes out as 0.
        http.SynchronousPostWithBody(out var posted, "u", "t", [1, 2], new Dictionary<string, string> { ["a"] = "b" }, 1.5f);
        http.SynchronousGet(out _, "u", null, null, float.MaxValue);
        headers = "{";
        var download = http.Download("u", new Dictionary<string, string>(), null).Value;

        // The first line reads: no download, one header a with value b, no query, 2 bytes of body,
        // blocking, 1500 ms. Missing and empty header maps both go as null arrays, and a GET has
        // an empty content type, not a null one.
        Assert.Equal(
            ["POST u <t> 0 1[a][b] 0NULL 2 1 1500", "GET u <> 0 0NULLNULL 0NULL 0 1 0", "GET u <> 1 0NULLNULL 0NULL 0 0 0"],
            requests);
        Assert.Equal((201, "0102", true), (posted!.StatusCode, Convert.ToHexString(posted.Data!), posted.IsKeepAlive));
        // Unreadable headers cost only the headers: the download still succeeds, with an empty map
        // and one line in the log.
        Assert.Empty(download.Headers);
        Assert.StartsWith("Exception deserializing headers", Assert.Single(Logged));
        // Disposing the response deletes its temporary file, so callers must read or move the file
        // first.
        download.Dispose();
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// Records a call and leaves it unanswered. It fits only entry points whose arguments are the
    /// service, a context and a callback.
    /// </summary>
    private void Hold(EntryPoint entry) => On(entry, (void* _, nint context, nint callback) => _calls.Add((context, callback)));

    private FacebookService Facebook()
    {
        // The constructor calls this entry, so it must be in place first.
        Table[nameof(ZRFacebookRegisterAuthenticationStateChangeCallback)] = Nothing;
        return new FacebookService(ServicePointer);
    }
}
