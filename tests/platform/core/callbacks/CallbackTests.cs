/*
 * Checks how answers from the native module find their way back to the managed call that waits for
 * them. A call passes a context and a callback; the answer names the context, fulfils the response
 * and releases the context. Scripts either answer within the call or keep both values in _calls,
 * so that the test can answer late, twice or from several threads. Further tests cover collecting
 * calls, payloads that do not parse and handlers of state changes.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Core.Callbacks;

public sealed unsafe class CallbackTests : ScriptedModuleTest
{
    /// <summary>
    /// The context and callback of each held call, in call order. A plain list is enough, because
    /// it is filled before any answering thread starts and only read afterwards.
    /// </summary>
    private readonly List<(nint Context, nint Callback)> _calls = [];

    [IsolatedFact]
    public void A_response_cannot_be_read_early_and_only_its_first_answer_counts()
    {
        Hold(ZRPasteStringFromClipboard);
        var ui = new UIService(ServicePointer);
        var failed = ui.PasteStringFromClipboard();
        var (context, callback) = _calls[0];
        // A zero timeout only asks whether the answer is there; reading Error before that throws
        // instead of blocking.
        Assert.False(failed.WaitOne(0));
        Assert.Contains("User must yeild", Assert.Throws<InvalidOperationException>(() => failed.Error).Message);

        AnswerBytes(callback, context, Error(1), "");
        var neverAnswered = ui.PasteStringFromClipboard();
        // Reuses the context of the first call, which is used up. The answer must neither change
        // failed nor end up in neverAnswered, and a zero context on the next line is ignored too.
        AnswerBytes(callback, context, 0, "late");
        AnswerBytes(callback, 0, 0, "nobody's");

        Assert.True(failed.WaitOne(0));
        Assert.Equal(
            "Value not valid; an error occured: shop(code:Canceled) - closed",
            Assert.Throws<InvalidOperationException>(() => failed.Value).Message);
        // Its own context, the second in _calls, was never answered.
        Assert.False(neverAnswered.WaitOne(0));
    }

    [IsolatedFact]
    public void A_handle_is_fulfilled_once_and_then_lets_go_of_its_context()
    {
        var plain = new ServiceResponseHandle<UIResponseCode>();
        var valued = new ServiceResponseHandle<UIResponseCode, int>();

        plain.Fulfill(new("ui", "no", UIResponseCode.Canceled));
        // The second answer is dropped both ways round: a success does not clear an error, and
        // below an error does not replace the value 7.
        plain.Fulfill(null);
        valued.Fulfill(null, 7);
        valued.Fulfill(new("ui", "late", UIResponseCode.InternalError), 8);

        Assert.Equal(UIResponseCode.Canceled, plain.ServiceResponse.Error?.Code);
        Assert.Equal(7, valued.ServiceResponse.Value);
        // The pointer still exists but no longer leads to a handle, so a late native answer finds
        // nothing.
        Assert.False(plain.GCHandleAsIntPtr.GetGCHandle(out _) || valued.GCHandleAsIntPtr.GetGCHandle(out _));
    }

    [IsolatedFact]
    public void Calls_answered_by_many_threads_at_once_finish_once_and_leave_no_context()
    {
        Hold(ZRFacebookGetScore);
        Table[nameof(ZRFacebookRegisterAuthenticationStateChangeCallback)] = Nothing;
        var facebook = new FacebookService(ServicePointer);
        var responses = Enumerable.Range(0, 500).Select(_ => facebook.GetScore()).ToList();
        // One row a thread and one column a call. No two threads write the same cell, so no lock
        // is needed.
        var firstSeen = new long[4, responses.Count];
        var threads = Enumerable.Range(0, 4).Select(thread => new Thread(() =>
        {
            for (var i = 0; i < responses.Count; i++)
            {
                ((delegate* unmanaged<nint, nint, long, void>)_calls[i].Callback)(_calls[i].Context, 0, (i * 4L) + thread);
                // The sent value holds call and thread: call 7 from thread 2 sends 7 * 4 + 2 = 30,
                // and 30 / 4 gives 7 again. A response that is not done within 30 seconds shows as
                // -1, which no thread sends.
                firstSeen[thread, i] = responses[i].WaitOne(TimeSpan.FromSeconds(30)) ? responses[i].Value : -1;
            }
        })).ToList();

        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.All(responses, (response, i) =>
        {
            Assert.Equal(i, response.Value / 4);
            // Threads that lost the race must see the winner's value, so a response may not change
            // after its first answer.
            Assert.All(Enumerable.Range(0, 4), thread => Assert.Equal(response.Value, firstSeen[thread, i]));
            Assert.False(_calls[i].Context.GetGCHandle(out _));
        });
    }

    [IsolatedFact]
    public void A_collecting_call_gives_its_records_or_its_own_empty_value()
    {
        string? json = null;
        // The lambda reads json when the call is made, so each case below only needs to assign the
        // variable.
        OnCollect(ZRIAPConsumePurchases, () => json);
        OnCollect(ZRScoreCacheGetScores, () => json);
        OnCollect(ZRSocialPersonCacheQueryAll, () => json);
        var store = new IAPService(ServicePointer);
        (string? Json, int? Purchases, int? Scores, int? Persons)[] cases =
            [(null, 0, null, null), ("", 0, 0, null), ("[]", 0, 0, 0)];
        // Null means that the callback is never called, which differs from an empty payload.
        // Purchases are empty in all three cases, scores are null only without a callback, and
        // persons are null unless there is an array.
        foreach (var expected in cases)
        {
            json = expected.Json;
            Assert.Equal(expected, (
                json,
                store.ConsumePurchases("p", default).Count,
                new ScoreCacheService(ServicePointer).GetScores("gg", "b")?.Count,
                new SocialPersonCacheService(ServicePointer).QueryAll(default)?.Count));
        }

        // Leaves out the key "3", and the record then prints a phrase in place of the transaction
        // id.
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
            // The second callback passes the same array with a count of 1, so "a" is added again.
            // That works only while the first callback leaves the texts alone.
            var names = stackalloc[] { Allocate("a"), Allocate("ü") };
            ((delegate* unmanaged<nint, int, nint*, void>)callback)(context, 2, names);
            ((delegate* unmanaged<nint, int, nint*, void>)callback)(context, 1, names);
            _calls.Add((context, callback));
        });

        Assert.Equal(["a", "ü", "a"], new AnalyticsService(ServicePointer).GetProviders());
        // The names are complete when the call returns, so its context must be gone by then.
        Assert.False(_calls[0].Context.GetGCHandle(out _));
    }

    [IsolatedFact]
    public void A_payload_that_does_not_parse_is_logged_without_its_content()
    {
        // The word stands in the broken token and in a quoted value, so a log line that quotes
        // either one would give it away.
        const string Broken = """[{"4":tSECRET,"2":"SECRET"}]""";
        OnCollect(ZRIAPGetUnconsumedPurchases, () => Broken);
        On(ZRIAPGetSubscriptions, (void* _, nint context, nint callback) => AnswerBytes(callback, context, 0, Broken));
        var store = new IAPService(ServicePointer);

        // A collecting call has no error to give and falls back to an empty result, while the call
        // below reports InternalError. Each leaves one line in the log.
        Assert.Empty(store.GetUnconsumedPurchases(default));
        Assert.Equal(IAPResponseCode.InternalError, store.GetSubscriptions().Error?.Code);
        Assert.Equal(2, Logged.Count);
        Assert.DoesNotContain(Logged, line => line.Contains("SECRET"));
    }

    [IsolatedFact]
    public void State_changes_reach_their_handlers_and_one_that_throws_is_only_logged()
    {
        nint adCallback = 0;
        On(ZRAdsRegisterAdStateChangedCallback, (void* _, nint callback) =>
        {
            // Calls back while the registration is still running, before a handler can be
            // attached; this must pass without a log line.
            adCallback = callback;
            ((delegate* unmanaged<nint, int, int, void>)callback)(Allocate("too early"), 0, 0);
        });
        Hold(ZRGoogleGameRegisterAuthenticationStateChangeCallback);
        CorvaneApplication.RegisterIncludedServices();
        Announce("ads");
        Announce("google_game");
        // An exception that escaped into native code would end the process, so the callback has to
        // catch it and log it.
        ServiceRegistry.GetService<IAdsService>()!.OnAdStateChanged += (id, state, type) => throw new($"{id} {state} {type}");
        ServiceRegistry.GetService<IGoogleGameService>()!.GetSocialServiceProvider().AuthenticationStateChanged +=
            (sender, state) => throw new($"{((ISocialServiceProvider)sender).AssociatedServiceIdShort} {state}");

        ((delegate* unmanaged<nint, int, int, void>)adCallback)(Allocate("top"), 9, 1);
        ((delegate* unmanaged<nint, int, void>)_calls[0].Callback)(_calls[0].Context, 1);

        // State 9 has no name and stays a number. Exactly two lines also prove that the early call
        // logged nothing.
        Assert.Equal(["Exception: top 9 Interstitial", "Exception: gg NotAuthenticated"], Logged);
    }

    /// <summary>
    /// Scripts an entry point that answers nothing and only stores what is needed to answer later.
    /// </summary>
    private void Hold(EntryPoint entry) => On(entry, (void* _, nint context, nint callback) => _calls.Add((context, callback)));

    [IsolatedFact]
    public void A_wide_number_in_a_callback_keeps_all_its_bits()
    {
        Table[nameof(ZRFacebookRegisterAuthenticationStateChangeCallback)] = Nothing;
        // Answers before GetScore returns, so the value can be read without waiting. The sum sets
        // high and low bits, and cutting it to 32 bits would leave 3.
        On(ZRFacebookGetScore, (void* _, nint context, nint callback) =>
            ((delegate* unmanaged<nint, nint, long, void>)callback)(context, 0, (1L << 40) + 3));

        Assert.Equal((1L << 40) + 3, new FacebookService(ServicePointer).GetScore().Value);
    }
}
