/*
 * Checks what crosses the border to native code and back: texts, arrays, wide numbers, out values,
 * errors and the memory behind them. Scripted functions with the C signature write what they
 * received into Seen, or return records that the managed side has to turn into errors. One test
 * measures the C allocator, to show that texts are freed on both the way in and the way out.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Core.Bridge;

public sealed unsafe class MarshallingTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void Texts_go_as_utf8_and_a_missing_set_differs_from_an_empty_one()
    {
        // Has to be there before the service is constructed below.
        Table[nameof(ZRAdsRegisterAdStateChangedCallback)] = Nothing;
        On(ZRAdsShowInterstitial, (nint service, nint _, nint _, nint tag, float timeout, int count, nint* keys, nint* values) =>
            Seen.Add($"{service:X} {Text(tag)} {timeout} {count} {Texts(keys)} {Texts(values)}"));
        var ads = new AdsService(ServicePointer);

        // Repeated keys are kept, 1.23456 with 2 decimals goes as 1.23, and an empty value still
        // takes its place in the array.
        ads.ShowInterstitial("münü😀", 1.5f, new ParameterSet().Add("a", true).Add("a", 1.23456f, 2).Add("é", ""));
        ads.ShowInterstitial("", 0, []);
        // No set gives NULL arrays, whereas the empty set above gives arrays holding just their
        // closing NULL.
        ads.ShowInterstitial(null, 0, null);

        Assert.Equal(["5E41 münü😀 1.5 3 [a,a,é] [true,1.23,]", "5E41  0 0 [] []", "5E41 NULL 0 0 NULL NULL"], Seen);
    }

    [IsolatedFact]
    public void Wide_numbers_keep_all_their_bits_both_ways()
    {
        On(ZRSwrveSendUnvalidatedIAPEvent, (nint _, int count, nint* keys, long* values, int noCount, nint* noKeys, long* _,
            double cost, nint currency, nint product, int quantity) =>
        {
            Seen.Add($"{count} {Texts(keys)} {*values} {noCount} {Texts(noKeys)} "
                + $"{cost} {Text(currency)} {Text(product)} {quantity}");
            return (nint)0;
        });
        // This value and the 5,000,000,000 below do not fit in 32 bits, so a narrower type
        // anywhere on the way would change them.
        On(ZRSocialPersonCacheGetNumberCachedPersons, (void* _) => 1L << 40);

        Assert.Null(new SwrveService(ServicePointer).SendUnvalidatedIAPEvent(
            new Dictionary<string, long> { ["gold"] = 5_000_000_000 }, new Dictionary<string, long>(), 0.1, "EUR", "pack", -3));

        Assert.Equal(["1 [gold] 5000000000 0 [] 0.1 EUR pack -3"], Seen);
        Assert.Equal(1L << 40, new SocialPersonCacheService(ServicePointer).GetNumberCachedPersons());
    }

    [IsolatedFact]
    public void Out_values_are_preset_and_copied_back_even_with_an_error()
    {
        On(ZRSwrveGetResourceAttributeAsString, (nint _, nint resource, nint _, nint* slot) =>
        {
            *slot = Allocate($"<{Text(resource)}>{*slot}");
            // The error comes with a filled slot, and the caller must get both.
            return Error(4);
        });
        On(ZRSwrveGetResourceAttributeAsInt, (nint _, nint _, nint _, int* _) => Error(99, null, null));
        On(ZRSwrveGetResourceAttributeAsBool, (nint _, nint _, nint _, int* _) => Error(-1, "", "gone"));
        var swrve = new SwrveService(ServicePointer);

        var known = swrve.GetResourceAttributeAsString(null, "a", out var text);
        var unknown = swrve.GetResourceAttributeAsInt("r", "a", out var number);
        var invalid = swrve.GetResourceAttributeAsBool("r", "a", out _);

        // The text "<>0" shows that the null resource went as an empty text, not as NULL, and that
        // the slot held zero before the call.
        Assert.Equal(("shop(code:DefaultAttributeKeyNotFound) - closed", "<>0"), (known?.ToString(), text));
        // A null domain and message are replaced by words, and a code without a name prints as its
        // number. An empty domain, in the next check, stays empty.
        Assert.Equal(("Unknown domain(code:99) - Unknown message", 0), (unknown?.ToString(), number));
        Assert.Equal("(code:Invalid) - gone", invalid?.ToString());
    }

    [IsolatedFact]
    public void A_missing_entry_point_is_named_and_looked_up_again()
    {
        var error = Assert.Throws<NotSupportedException>(() => OlderEdition.GetLevelHighScore("k"));
        Assert.Contains("ZR_TV_GetLevelHighScore", error.Message);

        // Scripted only after the failed call, so the call below works only if the failure was not
        // remembered.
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
        // 4,194,304 characters of one byte each, big enough to stand out from other allocations.
        var big = new string('x', 1 << 22);
        // Domain and message are both big, so a leak of either one shows.
        On(ZRSwrveSetResourceDefaults, (void* _) => Error(1, big, big));
        On(ZRIAPGetRestoreKey, (void* _) => Allocate(big));
        var before = InUse();

        Parallel.For(0, Calls, new() { MaxDegreeOfParallelism = 2 }, _ =>
        {
            new SwrveService(ServicePointer).SetResourceDefaults(big, new Dictionary<string, string> { ["k"] = big });
            new IAPService(ServicePointer).GetRestoreKey();
        });

        // Other tests allocate meanwhile, but far less than one leaked text a call would come to.
        Assert.True(InUse() - before < Calls * big.Length * 0.75);

        // Adds both counters because glibc may serve a block of this size by mapping it or from
        // its heap.
        long InUse()
        {
            var counters = ((delegate* unmanaged<AllocatorCounters>)statistics)();
            return counters[AllocatorCounters.Mapped] + counters[AllocatorCounters.OnHeap];
        }
    }

    /// <summary>
    /// Matches the structure that mallinfo2 returns, ten fields of pointer size; the constants are
    /// indexes into it.
    /// </summary>
    [InlineArray(10)]
    private struct AllocatorCounters
    {
        public const int Mapped = 4;
        public const int OnHeap = 7;

        private nint _first;
    }
}
