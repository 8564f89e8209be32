/*
 * Checks the Facebook service against scripted native entry points: requests with a callback, app
 * events that return an error directly, payloads that are read into records, and share dialog
 * priorities. In each test the scripts write their arguments to Seen as text and answer from a
 * queue, a counter or a fixed code, so results depend on the order in which the service is called.
 * Short strings sent as char pointers are printed with their length, others as plain text, and a
 * null pointer as NULL. Local functions such as Answer, Failing and Bytes hold the part that the
 * scripts of one test share.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Services.Social;

public sealed unsafe class FacebookServiceTests : ScriptedModuleTest
{
    /// <summary>
    /// Runs before every test in the class, since each one builds a FacebookService and none
    /// scripts this registration itself.
    /// </summary>
    public FacebookServiceTests() => Table[nameof(ZRFacebookRegisterAuthenticationStateChangeCallback)] = Nothing;

    // Each slot gets a value that no other slot gets, so an argument sent in another's place or form shows.
    [IsolatedFact]
    public void Each_facebook_call_sends_its_own_values_and_reads_its_own_answer()
    {
        // Taken one by one by Answer, in the order of the calls: 6 for the first login
        // (NotConnectedToNetwork), 0 for the second, 3 for the share (Cancelled), 2 for the
        // request to one id (PermissionDenied) and 9 for the empty id list (PlatformError).
        // Failures alternate with successes, so an error left over from the call before would
        // show.
        var codes = new Queue<int>([6, 0, 3, 0, 2, 0, 9, 0]);
        On(ZRFacebookLogin, (void* _, nint context, nint callback, int silent) => Answer($"login {silent}", callback, context));
        On(ZRFacebookLogout, (void* _) => Seen.Add("logout"));
        // Title, description and quote are each a pointer with a length, while the two addresses
        // are plain text pointers. Lengths count UTF-16 units: "T😀" is 3, because the emoji takes
        // two. The description is not set and must arrive as NULL:0.
        On(ZRFacebookShareLinkContent, (void* _, nint context, nint callback, char* title, int titleLength, char* about,
            int aboutLength, char* quote, int quoteLength, nint link, nint image, int mode) => Answer(
                $"share {Wide(title, titleLength)} {Wide(about, aboutLength)} {Wide(quote, quoteLength)} {Text(link)} "
                + $"{Text(image)} {mode}", callback, context));
        // SendAppRequest has three overloads with an entry point each: by filter, to one id, and
        // to a list of ids. The words "filtered", "to" and "list" in Seen show which one was
        // chosen.
        On(ZRFacebookSendAppRequestFiltered, (void* _, nint context, nint callback, int filter, char* message, int messageLength,
            char* data, int dataLength) =>
            Answer($"filtered {filter} {Wide(message, messageLength)} {Wide(data, dataLength)}", callback, context));
        On(ZRFacebookSendAppRequestToID, (void* _, nint context, nint callback, nint id, char* message, int messageLength,
            char* data, int dataLength) =>
            Answer($"to {Text(id)} {Wide(message, messageLength)} {Wide(data, dataLength)}", callback, context));
        On(ZRFacebookSendAppRequestToListOfIDs, (void* _, nint context, nint callback, nint* ids, int count, char* message,
            int messageLength, char* data, int dataLength) =>
            Answer($"list {Texts(ids)} {count} {Wide(message, messageLength)} {Wide(data, dataLength)}", callback, context));
        // The score sent is 2^40 + 5, or 1099511627781, which would lose its upper bits if it
        // passed through an int.
        On(ZRFacebookPostScore, (void* _, nint context, nint callback, long score) => Answer($"post {score}", callback, context));
        On(ZRFacebookDeleteScore, (void* _, nint context, nint callback) => Answer("delete", callback, context));
        On(ZRFacebookRefreshLoggedInPerson, (void* _, nint context, nint callback) => Answer("refresh", callback, context));
        // The test casts 4 to the permission enum, and the same 4 must arrive here. The answer 2
        // must read as true.
        On(ZRFacebookHasPermissionBeenDeclined, (void* _, int permission) =>
        {
            Seen.Add($"declined {permission}");
            return 2;
        });
        On(ZRFacebookIsShareLinkContentModeSupported, (void* _, int mode) =>
        {
            Seen.Add($"supported {mode}");
            return 0;
        });
        On(ZRFacebookSetLimitEventAndDataUsage, (void* _, int limit) => Seen.Add($"limit {limit}"));
        On(ZRFacebookGetLimitEventAndDataUsage, (void* _) => -1);
        On(ZRFacebookFlushEvents, (void* _) => Seen.Add("flush"));
        var facebook = new FacebookService(ServicePointer);

        // The order of these calls is the order in which codes are used up. The last two calls
        // that use Answer, DeleteScore and RefreshLoggedInPerson, find the queue empty and so
        // succeed. An empty id list is still sent, as count 0, rather than being refused or left
        // out.
        var answers = new object?[]
        {
            facebook.Login(true).Error?.Code,
            facebook.Login(false).Error?.Code,
            facebook.ShareLinkContent(
                new() { m_title = "T😀", m_quote = "q", m_contentUrl = "https://l", m_imageUrl = "https://i" },
                FacebookShareLinkContentMode.MessageDialog).Error?.Code,
            facebook.SendAppRequest(AppRequestFilter.NonRecognizedUsers, "hi", null).Error?.Code,
            facebook.SendAppRequest("f7", "yo", "d1").Error?.Code,
            facebook.SendAppRequest(["f1", "f2"], "all", "d2").Error?.Code,
            facebook.SendAppRequest([], null, "d3").Error?.Code,
            facebook.PostScore((1L << 40) + 5).Error?.Code,
            facebook.DeleteScore().Error,
            facebook.RefreshLoggedInPerson().Error,
            facebook.HasPermissionBeenDeclined((FacebookPermissions)4),
            facebook.IsShareLinkContentModeSupported(FacebookShareLinkContentMode.NoUI),
            facebook.GetLimitEventAndDataUsage(),
        };
        // These four calls give no result to compare, so they stay outside the array and close the
        // expected Seen list.
        facebook.Logout();
        facebook.SetLimitEventAndDataUsage(true);
        facebook.SetLimitEventAndDataUsage(false);
        facebook.FlushEvents();

        Assert.Equal(
        [
            "login 1", "login 0", "share T😀:3 NULL:0 q:1 https://l https://i 1", "filtered 2 hi:2 NULL:0", "to f7 yo:2 d1:2",
            "list [f1,f2] 2 all:3 d2:2", "list [] 0 NULL:0 d3:2", "post 1099511627781", "delete", "refresh", "declined 4",
            "supported 2", "logout", "limit 1", "limit 0", "flush",
        ],
            Seen);
        Assert.Equal(
        [
            FacebookResponseCode.NotConnectedToNetwork, null, FacebookResponseCode.Cancelled, null,
            FacebookResponseCode.PermissionDenied, null, FacebookResponseCode.PlatformError, null, null, null, true, false, true,
        ],
            answers);

        // Notes the call, then answers at once through the callback, so the result is there when
        // the service method returns.
        void Answer(string call, nint callback, nint context)
        {
            Seen.Add(call);
            // Falls back to 0, success, when no code is left, so the queue only has to reach as
            // far as the last failure.
            var code = codes.TryDequeue(out var next) ? next : 0;
            AnswerNone(callback, context, code == 0 ? 0 : Error(code));
        }
    }

    [IsolatedFact]
    public void Each_app_event_passes_its_values_in_its_own_order_and_returns_its_own_error()
    {
        // Counts the failures handed out. Failing raises it before use, so the first error has
        // code 1 and every later one differs from all before it.
        var code = 0;
        nint Failing(string call)
        {
            Seen.Add(call);
            return Error(++code);
        }

        // Purchase without parameters is the one script here that does not use Failing: it returns
        // no error and leaves the counter alone, so the codes still start at 1 with the first call
        // in the errors array.
        On(ZRFacebookLogPurchase, (void* _, double amount, nint currency) => Seen.Add($"purchase {amount} {Text(currency)}"));
        On(ZRFacebookLogPurchaseWithParameters, (void* _, double amount, nint currency, int count, nint* keys, nint* values) =>
            Failing($"purchase {amount} {Text(currency)} {count} {Texts(keys)} {Texts(values)}"));
        On(ZRFacebookLogEvent, (void* _, nint name) => Failing($"event {Text(name)}"));
        // An empty parameter set also comes this way, as count 0 with two empty lists, and does
        // not fall back to the entry point that takes only a name.
        On(ZRFacebookLogEventWithParameters, (void* _, nint name, int count, nint* keys, nint* values) =>
            Failing($"event {Text(name)} {count} {Texts(keys)} {Texts(values)}"));
        On(ZRFacebookLogEventWithValueToSum, (void* _, nint name, double sum) => Failing($"event {Text(name)} {sum}"));
        On(ZRFacebookLogEventWithValueToSumAndParameters, (void* _, nint name, double sum, int count, nint* keys, nint* values) =>
            Failing($"event {Text(name)} {sum} {count} {Texts(keys)} {Texts(values)}"));
        On(ZRFacebookLogAchievedLevelEvent, (void* _, nint level) => Failing($"level {Text(level)}"));
        On(ZRFacebookLogActivatedAppEvent, (void* _) => Failing("activated"));
        On(ZRFacebookLogAddedPaymentInfoEvent, (void* _, int success) => Failing($"payment {success}"));
        // Item events take the id before the type, and then currency and price. The rated and
        // viewed events below take the type first, so their strings are easily swapped without the
        // compiler noticing.
        On(ZRFacebookLogAddedToCartEvent, (void* _, nint id, nint type, nint currency, double price) =>
            Failing($"cart {Text(id)} {Text(type)} {Text(currency)} {price}"));
        On(ZRFacebookLogAddedToWishlistEvent, (void* _, nint id, nint type, nint currency, double price) =>
            Failing($"wish {Text(id)} {Text(type)} {Text(currency)} {price}"));
        On(ZRFacebookLogCompletedRegistrationEvent, (void* _, nint method) => Failing($"registered {Text(method)}"));
        On(ZRFacebookLogCompletedTutorialEvent, (void* _, nint id, int success) => Failing($"tutorial {Text(id)} {success}"));
        // The item count 7 and the payment flag, sent as 1 for true, are neighbouring ints; their
        // different values show whether they have changed places.
        On(ZRFacebookLogInitiatedCheckoutEvent, (void* _, nint id, nint type, int items, int paymentInfo, nint currency,
            double total) => Failing($"checkout {Text(id)} {Text(type)} {items} {paymentInfo} {Text(currency)} {total}"));
        // The highest possible rating is an int and comes before the rating given, which is a
        // double: "10 7.5" in Seen.
        On(ZRFacebookLogRatedEvent, (void* _, nint type, nint id, int most, double given) =>
            Failing($"rated {Text(type)} {Text(id)} {most} {given}"));
        On(ZRFacebookLogSearchedEvent, (void* _, nint type, nint search, int success) =>
            Failing($"searched {Text(type)} {Text(search)} {success}"));
        On(ZRFacebookLogSpentCreditsEvent, (void* _, nint id, nint type, double total) =>
            Failing($"spent {Text(id)} {Text(type)} {total}"));
        On(ZRFacebookLogUnlockedAchievementEvent, (void* _, nint what) => Failing($"achieved {Text(what)}"));
        On(ZRFacebookLogViewedContentEvent, (void* _, nint type, nint id, nint currency, double price) =>
            Failing($"viewed {Text(type)} {Text(id)} {Text(currency)} {price}"));
        var facebook = new FacebookService(ServicePointer);
        // Holds one number and one string, with the keys out of alphabetical order, so the test
        // shows that 1 becomes text and that the order of adding is kept.
        var two = new ParameterSet().Add("k", 1).Add("j", "v");

        // Kept out of the array below because it gives no error to collect; it has to run first to
        // match the start of Seen.
        facebook.LogPurchase(0.5, "EUR");
        // The position in this array decides the expected code: LogAddedToCartEvent, for example,
        // is the ninth entry and must return code 9. A new call in the middle moves the codes of
        // those after it, and the expected Seen list needs its entry at the same place.
        var errors = new[]
        {
            facebook.LogPurchase(1.5, "USD", two),
            facebook.LogEvent("e1"),
            facebook.LogEvent("e2", new ParameterSet()),
            facebook.LogEvent("e3", 2.5),
            facebook.LogEvent("e4", 3.5, two),
            facebook.LogAchievedLevelEvent("L9"),
            facebook.LogActivatedAppEvent(),
            facebook.LogAddedPaymentInfoEvent(true),
            facebook.LogAddedToCartEvent("c1", "t1", "GBP", 4.5),
            facebook.LogAddedToWishlistEvent("c2", "t2", "JPY", 5.5),
            facebook.LogCompletedRegistrationEvent("mail"),
            facebook.LogCompletedTutorialEvent("c3", false),
            facebook.LogInitiatedCheckoutEvent("c4", "t4", 7, true, "CHF", 6.5),
            facebook.LogRatedEvent("t5", "c5", 10, 7.5),
            facebook.LogSearchedEvent("t6", "ninja", false),
            facebook.LogSpentCreditsEvent("c7", "t7", 8.5),
            facebook.LogUnlockedAchievementEvent("first"),
            facebook.LogViewedContentEvent("t8", "c8", "SEK", 9.5),
        };

        Assert.Equal(
        [
            "purchase 0.5 EUR", "purchase 1.5 USD 2 [k,j] [1,v]", "event e1", "event e2 0 [] []", "event e3 2.5",
            "event e4 3.5 2 [k,j] [1,v]", "level L9", "activated", "payment 1", "cart c1 t1 GBP 4.5", "wish c2 t2 JPY 5.5",
            "registered mail", "tutorial c3 0", "checkout c4 t4 7 1 CHF 6.5", "rated t5 c5 10 7.5", "searched t6 ninja 0",
            "spent c7 t7 8.5", "achieved first", "viewed t8 c8 SEK 9.5",
        ],
            Seen);

        // Each call fails with its own count as the code, so an error dropped or taken from another call shows.
        Assert.Equal(
            Enumerable.Range(1, errors.Length).Select(call => (FacebookResponseCode?)call), errors.Select(error => error?.Code));
    }

    [IsolatedFact]
    public void What_facebook_hands_back_reads_as_its_record_or_its_own_empty_value()
    {
        // Shared by the friends and photo scripts: four entries for GetFriends, then two for
        // GetPhoto. For friends, an empty payload gives null, "[]" an empty list, the third a
        // person, and the fourth an error in spite of its valid record. For photos, an empty
        // payload gives null and "PNG" its three raw bytes.
        var payloads = new Queue<(int Error, string Json)>(
        [
            (0, ""), (0, "[]"), (0, """[{"1":"f1","2":"Al","4":"Ann"}]"""), (4, """[{"1":"f2"}]"""), (0, ""), (0, "PNG"),
        ]);
        On(ZRFacebookGetFriends, (void* _, nint context, nint callback, int ask) => Bytes($"friends {ask}", callback, context));
        On(ZRFacebookGetPhoto, (void* _, nint context, nint callback, nint id, int size) =>
            Bytes($"photo {Text(id)} {size}", callback, context));
        // A null payload and an empty one must both read as nobody logged in; only the third gives
        // a person.
        var person = new Queue<string?>([null, "", """{"1":"me","2":"al","3":"fb7","4":"Ann","5":"Lee"}"""]);
        OnCollect(ZRFacebookGetLoggedInPerson, person.Dequeue);
        // Here no payload gives null, while an object without "data" gives an empty dictionary, so
        // the two can be told apart.
        var profile = new Queue<string?>(["", "{}", """{"data":{"city":"Ohrid"}}"""]);
        OnCollect(ZRFacebookGetMeExtended, profile.Dequeue);
        // An error makes the read return false with a null token, whatever token came with it. An
        // empty token without an error still counts as success, and the emoji checks that text
        // outside ASCII survives the trip as bytes.
        var tokens = new Queue<(int Error, string Token)>([(8, "stale"), (0, ""), (0, "tok😀")]);
        On(ZRFacebookGetAccessToken, (void* _, nint context, nint callback) =>
        {
            var (error, token) = tokens.Dequeue();
            AnswerBytes(callback, context, error == 0 ? 0 : Error(error), token);
        });
        var facebook = new FacebookService(ServicePointer);

        // ToList makes the calls run here. Left lazy, they would run after the photo calls and
        // take the wrong entries from payloads. The flag alternates, giving 1, 0, 1, 0 in Seen.
        var friends = Enumerable.Range(0, 4).Select(i => facebook.GetFriends(i % 2 == 0)).ToList();
        // The second photo is asked for without an id, which must reach the native side as a null
        // pointer and not as an empty string.
        var photos = new[] { facebook.GetPhoto("f1", FacebookPhotoSize.Large), facebook.GetPhoto(null, FacebookPhotoSize.Small) };
        var people = Enumerable.Range(0, 3).Select(_ => facebook.GetLoggedInPerson()).ToList();
        var profiles = Enumerable.Range(0, 3).Select(_ => facebook.GetMeExtended()?.Data).ToList();
        // The call comes first in the tuple, so token is already set when the second item reads
        // it.
        var tokenRead = Enumerable.Range(0, 3).Select(_ => (facebook.GetAccessToken(out var token), token)).ToList();

        Assert.Equal(["friends 1", "friends 0", "friends 1", "friends 0", "photo f1 3", "photo NULL 1"], Seen);
        Assert.Null(friends[0].Value);
        Assert.Empty(friends[1].Value!);
        // The record has no key "5", and the missing last name prints as empty text after the
        // label.
        Assert.Equal("Facebook.Person - ID: f1 | Alias: Al | First: Ann | Last: ", friends[2].Value!.Single().ToString());
        Assert.Equal(FacebookResponseCode.RequestInFlight, friends[3].Error?.Code);
        Assert.Null(photos[0].Value);
        Assert.Equal("PNG"u8.ToArray(), photos[1].Value);
        // ToString leaves out the provider id, so it is added by hand to check that key "3" is
        // read: "fb7" at the end.
        Assert.Equal(
            [null, null, "Facebook.Person - ID: me | Alias: al | First: Ann | Last: Lee fb7"],
            people.Select(someone => someone is null ? null : $"{someone} {someone.ProviderId}"));
        Assert.Null(profiles[0]);
        Assert.Empty(profiles[1]!);
        Assert.Equal(new Dictionary<string, string> { ["city"] = "Ohrid" }, profiles[2]);
        Assert.Equal([(false, null), (true, ""), (true, "tok😀")], tokenRead);

        // Notes the call and takes the next payload, in step with the order of the calls. A code
        // of 0 is passed on as a null error pointer, since Error is only meant for failures here.
        void Bytes(string call, nint callback, nint context)
        {
            Seen.Add(call);
            var (error, json) = payloads.Dequeue();
            AnswerBytes(callback, context, error == 0 ? 0 : Error(error), json);
        }
    }

    /// <summary>
    /// Runs the same steps for both platforms, which differ in enum, entry point, refusal text and
    /// error code.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false, "Not all values of FacebookiOSShareDialogMode specified")]
    [InlineData(true, "Not all values of FacebookAndroidShareDialogMode specified")]
    public void Share_dialog_priorities_go_in_their_order_and_only_as_a_whole_set(bool android, string refusal)
    {
        // Both scripts are set in each run and differ in name and code, 5 for iOS and 7 for
        // Android, so a call that goes to the wrong platform shows in Seen and in the error.
        On(ZRFacebookSetiOSDialogModePriorities, (void* _, int* modes, int count) => Priorities("ios", modes, count, 5));
        On(ZRFacebookSetAndroidDialogModePriorities, (void* _, int* modes, int count) => Priorities("android", modes, count, 7));
        var facebook = new FacebookService(ServicePointer);
        // Hides the platform choice, so the steps below are written once. The ints become enum
        // values of the matching type in Of.
        PlatformError<FacebookResponseCode>? Set(params int[] modes) => android
            ? facebook.SetAndroidShareDialogModePriorities(Of<FacebookAndroidShareDialogMode>(modes))
            : facebook.SetiOSShareDialogModePriorities(Of<FacebookiOSShareDialogMode>(modes));

        // Two of the three modes are refused with an exception, and the empty Seen proves that
        // this happens before any native call.
        Assert.Equal(refusal, Assert.Throws<ArgumentException>(() => Set(2, 0)).Message);
        Assert.Empty(Seen);
        // All three modes, in an order that is neither rising nor falling, so sorting them on the
        // way would show; 1,2,0 must arrive unchanged with count 3.
        var error = Set(1, 2, 0);

        Assert.Equal([$"{(android ? "android" : "ios")} 1,2,0 3"], Seen);
        Assert.Equal(android ? FacebookResponseCode.UsageError : FacebookResponseCode.NotSupported, error?.Code);

        // Copies the modes out of native memory while the call is still running, as the pointer
        // need not outlive it.
        nint Priorities(string system, int* modes, int count, int code)
        {
            Seen.Add($"{system} {string.Join(',', new Span<int>(modes, count).ToArray())} {count}");
            return Error(code);
        }
    }

    /// <summary>
    /// Builds the set by adding the modes one at a time, so their order in the array becomes their
    /// priority.
    /// </summary>
    private static PrioritySet<T> Of<T>(int[] modes)
        where T : struct, Enum
    {
        var set = new PrioritySet<T>();
        foreach (var mode in modes)
        {
            // C# has no direct cast from int to an open type parameter, so the value is boxed and
            // then unboxed as T. This works for enums based on int; one with another underlying
            // type would throw InvalidCastException.
            set.Add((T)(object)mode);
        }

        return set;
    }
}
