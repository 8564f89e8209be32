/*
 * Runs InformationService against scripted native entry points. Every test registers its replies
 * with On before it builds the service on ServicePointer, then compares what the managed calls
 * return with what the replies wrote. Values come back in two ways: plain queries fill a slot
 * through a pointer, while advertising information arrives through a function pointer that the
 * reply calls itself.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Core.Information;

public sealed unsafe class InformationServiceTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void The_safe_area_is_the_screen_less_its_insets()
    {
        // The four insets differ, so swapping any two of them would change the rectangle asserted
        // below.
        On(ZRInformationQueryUISafeAreaInsets, (nint _, float* left, float* right, float* top, float* bottom) =>
        {
            (*left, *right, *top, *bottom) = (10, 20, 30, 40);
        });
        using var engine = new Runtime(new() { ScreenSize = new(1080, 1920) });

        var area = new InformationService(ServicePointer).GetUISafeArea();

        // Width is 1080 - 10 - 20 = 1050 and height is 1920 - 30 - 40 = 1850. The second number is
        // the bottom inset, so the area is measured from the bottom edge.
        Assert.Equal((10f, 40f, 1050f, 1850f), (area.Left, area.Bottom, area.Width, area.Height));
    }

    [IsolatedFact]
    public void Each_query_reads_its_own_slot_and_says_whether_the_key_was_found()
    {
        On(ZRInformationQueryInt, (void* _, nint key, int* slot) => Found(key, () => *slot = -7));
        // 1UL << 40 does not fit in 32 bits, so a slot read as an int would lose it.
        On(ZRInformationQueryULong, (void* _, nint key, ulong* slot) => Found(key, () => *slot = 1UL << 40));
        // Writes 2 and not 1, so that comparing the slot with 1 would fail where a test for
        // non-zero passes.
        On(ZRInformationQueryBool, (void* _, nint key, int* slot) => Found(key, () => *slot = 2));
        On(ZRInformationQueryFloat, (void* _, nint key, float* slot) => Found(key, () => *slot = 0.5f));
        On(ZRInformationQueryDouble, (void* _, nint key, double* slot) => Found(key, () => *slot = 0.25));
        // This query has no found flag: a null pointer is what says that the key is missing.
        On(ZRInformationQueryString, (void* _, nint key) => Text(key) == "missing" ? 0 : Allocate($"<{Text(key)}>"));
        var information = new InformationService(ServicePointer);

        var found = new object?[]
        {
            information.Query("i", out int whole), whole, information.Query("missing", out int none), none,
            information.Query("u", out ulong wide), wide, information.Query("b", out bool flag), flag,
            information.Query("f", out float single), single, information.Query("d", out double dual), dual,
            information.Query("s", out string? text), text, information.Query("missing", out string? absent), absent,
        };

        Assert.Equal(
            [true, -7, false, 0, true, 1UL << 40, true, true, true, 0.5f, true, 0.25, true, "<s>", false, null], found);
    }

    [IsolatedFact]
    public void Advertising_information_keeps_its_fresh_record_after_an_error()
    {
        // Replies are used up in call order: a success with limit 3, an error with limit 1, a
        // success with limit 0.
        var replies = new Queue<(nint Error, int Limit)>([(0, 3), (Error(2), 1), (0, 0)]);
        // One delegate serves both entry points. It calls back before it returns, so the result of
        // the call without an out parameter is there when Value is read.
        Delegate reply = (void* _, nint context, nint callback) =>
        {
            var (error, limit) = replies.Dequeue();
            ((delegate* unmanaged<nint, nint, nint, int, void>)callback)(context, error, Allocate($"id{limit}"), limit);
        };
        On(ZRInformationGetAdvertisingInformationSynchronous, reply);
        On(ZRInformationGetAdvertisingInformation, reply);
        var information = new InformationService(ServicePointer);

        var first = information.GetAdvertisingInformation(out var limited);
        var second = information.GetAdvertisingInformation(out var failed);
        var later = information.GetAdvertisingInformation().Value;

        Assert.Equal((null, "id3", true), (first, limited.AdvertisingId, limited.IsLimitAdTrackingEnabled));
        // The failed reply still carried "id1" and limit 1. Neither may reach the caller, nor may
        // "id3" from the call before.
        Assert.Equal((InformationResponseCode.Unavailable, null, false), (second?.Code, failed.AdvertisingId,
            failed.IsLimitAdTrackingEnabled));
        Assert.Equal(("id0", false), (later.AdvertisingId, later.IsLimitAdTrackingEnabled));
    }

    /// <summary>
    /// Leaves the slot untouched when the key is missing, so the 0 expected for "missing" does not
    /// come from the script.
    /// </summary>
    private static int Found(nint key, Action write)
    {
        if (Text(key) == "missing")
        {
            return 0;
        }

        write();
        return 1;
    }
}
