/*
 * Tests how the game loads and offers rewarded videos when only the module's preload is scripted.
 * ScriptedPreload notes the unit it is asked for, then either passes the call on to the desktop
 * module or calls back with an error record, as s_refusal says. Showing stays with the desktop
 * module. Remote values and s_refusal are set before StartScripted, and the helpers Preload and
 * Show collect what the callbacks report in _outcomes.
 */
using System.Runtime.InteropServices;
using Corvane.Platform;
using Tovarin.Content;
using Tovarin.Desktop;
using Tovarin.Game;
using Tovarin.Native;

namespace Tovarin.Tests;

/// <summary>Loads and offers rewarded videos on a module whose preload answers as each case says.</summary>
public sealed unsafe class RewardedVideoTests : ShellTest
{
    // The scripted preload is a C function, which can reach no instance.
    private static readonly List<string> s_units = [];
    /// <summary>
    /// 0 lets the preload through; any other value is sent back as the error code.
    /// </summary>
    private static int s_refusal;

    private readonly List<string> _outcomes = [];

    /// <summary>
    /// Lists units, then outcomes, then the flag, so a missing word shows which stage was not
    /// reached: "failed True" means no unit was asked for.
    /// </summary>
    private string Heard => string.Join(' ', [.. s_units, .. _outcomes, IncentAdManager.video_is_preloaded]);

    // A failed preload leaves the flag as it was, whichever way that was.
    [IsolatedTheory]
    [InlineData("standard", "", 0, false, "rewarded-standard loaded True")]
    [InlineData("alt", "", 0, false, "rewarded-alternate loaded True")]
    [InlineData("alt", "menu-debug", 0, false, "menu-debug loaded True")]
    [InlineData("standard", "", 3, false, "rewarded-standard failed False")]
    [InlineData("alt", "", 7, true, "rewarded-alternate failed True")]
    public void A_preload_asks_for_its_unit_and_only_a_success_loads_a_video(
        string unit, string forced, int refusal, bool loaded, string heard)
    {
        Remotely($$"""{ "ad_info": { "incent_ad_unit": "{{unit}}" } }""");
        s_refusal = refusal;
        StartScripted();
        // Gives each case its starting flag; with true, a refusal that cleared it would be
        // noticed.
        IncentAdManager.video_is_preloaded = loaded;

        Preload(forced);

        Assert.Equal(heard, Heard);
    }

    [IsolatedFact]
    public void Videos_that_are_switched_off_remotely_are_neither_loaded_nor_offered_even_when_one_is_loaded()
    {
        Remotely("""{ "ad_info": { "incent_ads": "off" } }""");
        StartScripted();
        IncentAdManager.video_is_preloaded = true;

        Preload("");
        // No unit and no outcome: the switch stops the preload before the module and before either
        // callback.
        Assert.Equal("True", Heard);
        Assert.False(IncentAdManager.isVideoAvailable());

        Show();
        Assert.Equal("failed True", Heard);
        Assert.Contains("This shouldnt be possible when ads are disabled via swrve.", Game.Errors);
    }

    [IsolatedFact]
    public void Without_the_video_service_a_preload_unloads_in_silence_and_a_show_fails()
    {
        StartScripted(new() { WithoutServices = ["google_video_ads"] });
        IncentAdManager.video_is_preloaded = true;

        Preload("");
        Assert.Equal("False", Heard);

        // The preload cleared the flag, and without a loaded video the show would fail for another
        // reason than the missing service.
        IncentAdManager.video_is_preloaded = true;
        Show();
        Assert.Equal("failed True", Heard);
        Assert.Contains("No Ads service found", Game.Errors);
    }

    // Without the information service the game knows of no connection.
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_is_shown_only_when_it_is_loaded_and_the_device_is_online(bool online)
    {
        StartScripted(online ? null : new() { WithoutServices = ["information"] });
        // Comes before any preload, so it fails for lack of a video whether or not the device is
        // online.
        Show();
        Assert.Equal("failed False", Heard);
        Assert.Contains("Video is not preloaded when calling show...this shouldn't happen", Game.Errors);

        Preload("");
        // Leaves only the second show's outcome to compare.
        _outcomes.Clear();
        Assert.Equal(online, IncentAdManager.isVideoAvailable());
        Show();

        // Three frames are too short for the video to finish, so online there is no outcome yet
        // and the playing flag is still set.
        Assert.Equal(online ? [] : ["failed"], _outcomes);
        Assert.Equal(online, IncentAdManager.incent_ad_playing);
    }

    private void StartScripted(GameOptions? options = null) => Start(options, firstScene: scene =>
    {
        var entries = new Dictionary<string, nint>(DesktopModule.EntryPoints)
        {
            [nameof(EntryPoint.ZRGoogleVideoAdsPreload)] = (nint)(delegate* unmanaged<nint, nint, nint, nint, void>)
                &ScriptedPreload,
        };
        // Comes before the scene is built, so that start-up already runs on the scripted table.
        // The table is a copy of the desktop one with a single entry replaced.
        NativeModule.Use(entries);
        StartupScene.Build(scene);
    });

    private void Preload(string forced)
    {
        IncentAdManager.preloadAd(() => _outcomes.Add("loaded"), () => _outcomes.Add("failed"), forced);
        // Leaves a few frames for an answer that does not come within the call itself.
        Game.Step(3);
    }

    private void Show()
    {
        IncentAdManager.attemptShowIncentVideo(() => _outcomes.Add("rewarded"), () => _outcomes.Add("failed"));
        Game.Step(3);
    }

    /// <summary>
    /// Called from native code through the table, so its parameters must match the cast in
    /// StartScripted and the signature the game uses.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void ScriptedPreload(nint service, nint context, nint callback, nint unit)
    {
        s_units.Add(Marshal.PtrToStringUTF8(unit)!);
        if (s_refusal == 0)
        {
            // The desktop table was copied and not changed, so this is the module's own preload
            // and not this function again.
            var real = DesktopModule.EntryPoints[nameof(EntryPoint.ZRGoogleVideoAdsPreload)];
            ((delegate* unmanaged<nint, nint, nint, nint, void>)real)(service, context, callback, unit);
            // The desktop module calls back itself; going on would answer the same request twice.
            return;
        }

        // The module keeps its error records, and so does this one: a record is read before the callback returns.
        var record = (int*)NativeMemory.AllocZeroed((nuint)((2 * sizeof(nint)) + sizeof(int)));
        // The code follows two pointer-sized fields that stay zero. With 8-byte pointers that is
        // byte 16 of 20, or int index 4.
        record[2 * sizeof(nint) / sizeof(int)] = s_refusal;
        ((delegate* unmanaged<nint, nint, void>)callback)(context, (nint)record);
    }
}
