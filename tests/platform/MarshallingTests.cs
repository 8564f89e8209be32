/*
 * Checks how arguments and results cross the border between managed and native code. Scripted
 * entry points turn the raw pointers, counts and numbers they receive into text, mostly collected
 * in _seen, and the test compares that text with what the managed call should have sent. Results,
 * out values and errors are checked the other way round, and the last test measures that the texts
 * exchanged are freed again.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tovarin.Platform;
using static Tovarin.Platform.EntryPoint;

namespace Tovarin.Tests;

public sealed unsafe class MarshallingTests : ScriptedModuleTest
{
    /// <summary>
    /// One text for each value or call that a script saw, in order. Pointers are valid only during
    /// the call, so scripts must turn them into text before returning.
    /// </summary>
    private readonly List<string> _seen = [];

    [IsolatedFact]
    public void Texts_go_as_utf8_and_a_missing_set_differs_from_an_empty_one()
    {
        Table[nameof(ZRAdsRegisterAdStateChangedCallback)] = Nothing;
        On(ZRAdsShowInterstitial, (nint service, nint _, nint _, nint tag, float timeout, int count, nint* keys, nint* values) =>
            _seen.Add($"{service:X} {Text(tag)} {timeout} {count} {Texts(keys)} {Texts(values)}"));
        var ads = new AdsService(ServicePointer);

        // A repeated key is kept as a second entry, giving a count of 3. True becomes "true",
        // 1.23456 with two decimals becomes 1.23, and an empty value stays a text.
        ads.ShowInterstitial("münü😀", 1.5f, new ParameterSet().Add("a", true).Add("a", 1.23456f, 2).Add("é", ""));
        // An empty set goes as count 0 with arrays that are not null, a missing one as count 0
        // with null pointers. In the same way, an empty tag differs from a null one.
        ads.ShowInterstitial("", 0, []);
        ads.ShowInterstitial(null, 0, null);

        Assert.Equal(["5E41 münü😀 1.5 3 [a,a,é] [true,1.23,]", "5E41  0 0 [] []", "5E41 NULL 0 0 NULL NULL"], _seen);
    }

    [IsolatedFact]
    public void A_dialog_counts_its_texts_in_utf16_code_units()
    {
        On(ZRPlatformUIShowDialogMultiButton, (nint _, nint context, nint callback, char* title, int titleLength,
            char* message, int messageLength, char** labels, int count, int* lengths) =>
        {
            _seen.AddRange(Wide(title, titleLength), Wide(message, messageLength));
            // Runs one step past the last label to check that the array ends in a null pointer.
            // That step also reads label 0 without its length, which works only if the text itself
            // ends in a zero.
            for (var i = 0; i <= count; i++)
            {
                _seen.Add(i < count ? Wide(labels[i], lengths[i]) : $"{(nint)labels[i]} {new string(labels[0])}");
            }

            ((delegate* unmanaged<nint, nint, int, void>)callback)(context, 0, 2);
        });

        var response = new UIService(ServicePointer).ShowDialog("a😀", null, ["Да", null, "😀"]);

        // The emoji takes two UTF-16 units, so "a😀" has length 3. Missing texts go as null with
        // length 0, also in the middle of the labels.
        Assert.Equal(["a😀:3", "NULL:0", "Да:2", "NULL:0", "😀:2", "0 Да"], _seen);
        Assert.Equal(2, response.Value);
    }

    [IsolatedFact]
    public void Attachments_travel_in_one_array_with_their_lengths()
    {
        // Reads exactly 3 bytes when there is data, which fits only the second mail below, with
        // attachments of 1 and 2 bytes. They lie end to end as 010203, and the lengths 1 and 2
        // tell where to cut.
        On(ZRPlatformUIShowComposeEmailDialog, (nint _, nint _, nint _, nint* to, int toCount, nint* cc, int ccCount, nint* bcc,
            int bccCount, char* subject, int subjectLength, char* body, int bodyLength, nint* mimes, nint* names, byte* data,
            int* lengths, int count, int html) => _seen.Add(
                $"{Texts(to)}{toCount} {Texts(cc)}{ccCount} {Texts(bcc)}{bccCount} {Wide(subject, subjectLength)} "
                + $"{Wide(body, bodyLength)} {Texts(mimes)} {Texts(names)} {count} {html} "
                + (data is null
                    ? $"{(nint)lengths}"
                    : $"{Convert.ToHexString(new Span<byte>(data, 3))} {lengths[0]}+{lengths[1]}")));
        var ui = new UIService(ServicePointer);

        // Without attachments the four attachment arrays are null, whereas empty lists of
        // recipients still go as arrays.
        ui.ShowComposeEmailDialog(new());
        ui.ShowComposeEmailDialog(new()
        {
            m_recipients = ["a", "b"],
            m_bccRecipients = ["c"],
            m_subject = "Hi",
            m_body = "you",
            m_isBodyHtml = true,
            m_attachments =
                [new() { Filename = "f", Mime = "x", Data = [1] }, new() { Filename = "g", Mime = "y", Data = [2, 3] }],
        });

        Assert.Equal(
            ["[]0 []0 []0 NULL:0 NULL:0 NULL NULL 0 0 0", "[a,b]2 []0 [c]1 Hi:2 you:3 [x,y] [f,g] 2 1 010203 1+2"],
            _seen);
    }

    [IsolatedFact]
    public void Wide_numbers_keep_all_their_bits_both_ways()
    {
        // Five billion does not fit in 32 bits, so a value narrowed on the way would come out
        // different.
        On(ZRSwrveSendUnvalidatedIAPEvent, (nint _, int count, nint* keys, long* values, int noCount, nint* noKeys, long* _,
            double cost, nint currency, nint product, int quantity) =>
        {
            _seen.Add($"{count} {Texts(keys)} {*values} {noCount} {Texts(noKeys)} "
                + $"{cost} {Text(currency)} {Text(product)} {quantity}");
            // A zero pointer means no error, which the caller gets as null.
            return (nint)0;
        });
        On(ZRSocialPersonCacheGetNumberCachedPersons, (void* _) => 1L << 40);

        Assert.Null(new SwrveService(ServicePointer).SendUnvalidatedIAPEvent(
            new Dictionary<string, long> { ["gold"] = 5_000_000_000 }, new Dictionary<string, long>(), 0.1, "EUR", "pack", -3));

        Assert.Equal(["1 [gold] 5000000000 0 [] 0.1 EUR pack -3"], _seen);
        Assert.Equal(1L << 40, new SocialPersonCacheService(ServicePointer).GetNumberCachedPersons());
    }

    [IsolatedFact]
    public void Out_values_are_preset_and_copied_back_even_with_an_error()
    {
        // Puts the slot's old value into the new text: the 0 in "<>0" proves that the slot was
        // cleared before the call, and the empty brackets that a null resource goes as an empty
        // text.
        On(ZRSwrveGetResourceAttributeAsString, (nint _, nint resource, nint _, nint* slot) =>
        {
            *slot = Allocate($"<{Text(resource)}>{*slot}");
            return Error(4);
        });
        // Leaves the slot alone, so the 0 the caller gets is the preset value. Without texts in
        // the error, its message falls back on fixed words.
        On(ZRSwrveGetResourceAttributeAsInt, (nint _, nint _, nint _, int* _) => Error(99, null, null));
        var swrve = new SwrveService(ServicePointer);

        var known = swrve.GetResourceAttributeAsString(null, "a", out var text);
        var unknown = swrve.GetResourceAttributeAsInt("r", "a", out var number);

        Assert.Equal(("shop(code:DefaultAttributeKeyNotFound) - closed", "<>0"), (known?.ToString(), text));
        Assert.Equal(("Unknown domain(code:99) - Unknown message", 0), (unknown?.ToString(), number));
    }

    [IsolatedFact]
    public void A_notification_time_is_cut_to_unsigned_seconds()
    {
        // Returns an id even when it sets the error, to check that the caller receives both.
        On(ZRNotificationScheduleLocalNotificationAt, (nint _, uint due, char* message, int length, char* action,
            int actionLength, nint category, nint channel, nint url, uint badge, nint* error) =>
        {
            *error = due == 0 ? Error(4) : 0;
            return Allocate($"{due} {Wide(message, length)} {Wide(action, actionLength)} "
                + $"{Text(category)}{Text(channel)}{Text(url)}{badge}");
        });
        var what = new LocalNotificationDescription
        {
            Message = "Run",
            Category = "a",
            ChannelId = "b",
            LaunchUrl = "c",
            BadgeCount = 7,
        };

        // A time before 1970 becomes 0, a fraction is cut off and not rounded, and 5e9 stops at
        // the largest uint, 4,294,967,295. Three billion lies above the signed limit, so it would
        // show a signed conversion.
        foreach (var (seconds, due) in new[] { (-5, 0u), (3e9 + 0.9, 3_000_000_000), (5e9, uint.MaxValue) })
        {
            var error = new NotificationService(ServicePointer)
                .ScheduleLocalNotificationAt(DateTimeExtensions.FromUnixTime(seconds), what, out var id);

            Assert.Equal($"{due} Run:3 NULL:0 abc7", id);
            Assert.Equal(due == 0 ? NotificationResponseCode.InvalidChannelId : null, error?.Code);
        }
    }

    [IsolatedFact]
    public void A_missing_entry_point_is_named_and_looked_up_again()
    {
        var error = Assert.Throws<NotSupportedException>(() => OlderEdition.GetLevelHighScore("k"));
        Assert.Contains("ZR_TV_GetLevelHighScore", error.Message);

        // Added only after the first call has failed, so the second call succeeds only if the
        // failure was not remembered.
        On(ZR_TV_GetLevelHighScore, (byte* key) => Text((nint)key).Length);

        Assert.Equal(10, OlderEdition.GetLevelHighScore("high_score"));
    }

    [IsolatedFact]
    public void No_text_is_left_unfreed()
    {
        // Only glibc tells how much its allocator has handed out.
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc)
            || !NativeLibrary.TryGetExport(libc, "mallinfo2", out var statistics))
        {
            return;
        }

        const int Calls = 100;
        // About 4 million characters, large enough for a leak to stand out from all other
        // allocations.
        var big = new string('x', 1 << 22);
        // The big text crosses in both directions: as an argument and a dictionary value, as both
        // texts of the error, and as the restore key.
        On(ZRSwrveSetResourceDefaults, (void* _) => Error(1, big, big));
        On(ZRIAPGetRestoreKey, (void* _) => Allocate(big));
        var before = InUse();

        // Two rounds at a time keep down the number of big texts alive at once while still freeing
        // from more than one thread.
        Parallel.For(0, Calls, new() { MaxDegreeOfParallelism = 2 }, _ =>
        {
            new SwrveService(ServicePointer).SetResourceDefaults(big, new Dictionary<string, string> { ["k"] = big });
            new IAPService(ServicePointer).GetRestoreKey();
        });

        // Other tests allocate meanwhile, but far less than one leaked text a call would come to.
        Assert.True(InUse() - before < Calls * big.Length * 0.75);

        // glibc may serve a large block from its own mapping or from the heap, so only the sum of
        // both counters catches it either way.
        long InUse()
        {
            var counters = ((delegate* unmanaged<AllocatorCounters>)statistics)();
            return counters[AllocatorCounters.Mapped] + counters[AllocatorCounters.OnHeap];
        }
    }

    /// <summary>
    /// Has the layout of what mallinfo2 returns by value: ten counters the size of a pointer. A
    /// different count would break the call through the function pointer.
    /// </summary>
    [InlineArray(10)]
    private struct AllocatorCounters
    {
        public const int Mapped = 4;
        public const int OnHeap = 7;

        /// <summary>
        /// The attribute repeats this one field ten times, and the counters are reached by index.
        /// </summary>
        private nint _first;
    }
}
