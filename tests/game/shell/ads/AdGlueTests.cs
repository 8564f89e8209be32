/*
 * Tests the path from the game's ad managers down to the native module and back, with chosen entry
 * points replaced by scripted C functions. A request lands in s_asked, Answer or Reply calls the
 * game's callback, and the outcome lands in _outcomes, so a test can compare both as plain text.
 * s_refusal picks the answer: 0 is success, anything else is the error code sent back. Remote
 * values are set before StartScripted, which installs the scripted table, builds the start-up
 * scene and then forgets the requests made so far.
 */
using System.Runtime.InteropServices;
using Corvane.Platform;
using Tovarin.Content;
using Tovarin.Desktop;
using Tovarin.Game;
using Tovarin.Native;

namespace Tovarin.Tests.Game.Shell.Ads;

/// <summary>Shows ads and rewarded videos on a module that notes what it is asked and answers as each case says.</summary>
public sealed unsafe class AdGlueTests : ShellTest
{
    // The scripted entry points are C functions, which can reach no instance.
    private static readonly List<string> s_asked = [];
    /// <summary>
    /// Static for the same reason as s_asked; it must be set before the call that is to be refused.
    /// </summary>
    private static int s_refusal;

    private readonly List<string> _outcomes = [];

    /// <summary>
    /// Requests come first, then outcomes, then the flag, whatever order they happened in. A bare
    /// "True" or "False" therefore means that the module was not asked and no callback ran.
    /// </summary>
    private string Heard => string.Join(' ', [.. s_asked, .. _outcomes, IncentAdManager.video_is_preloaded]);

    // A failed preload leaves the flag as it was, whichever way that was.
    [IsolatedTheory]
    [InlineData("standard", "", 0, false, "preload rewarded-standard loaded True")]
    [InlineData("alt", "", 0, false, "preload rewarded-alternate loaded True")]
    [InlineData("alt", "menu-debug", 0, false, "preload menu-debug loaded True")]
    [InlineData("standard", "", 3, false, "preload rewarded-standard failed False")]
    [InlineData("alt", "", 7, true, "preload rewarded-alternate failed True")]
    public void A_preload_asks_for_its_unit_and_only_a_success_loads_a_video(
        string unit, string forced, int refusal, bool loaded, string heard)
    {
        Remotely($$"""{ "ad_info": { "incent_ad_unit": "{{unit}}" } }""");
        s_refusal = refusal;
        StartScripted();
        // Set after the start and before the preload, so the last case can show that a refusal
        // leaves an already loaded video loaded.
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
        // The preload returns without asking the module, calling back or touching the flag.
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

        // The preload has just cleared the flag. It is set again so that the show fails for want
        // of the service and not for want of a video.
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
        Remotely("""{ "ad_info": { "incent_ad_unit": "alt" } }""");
        StartScripted(online ? null : new() { WithoutServices = ["information"] });
        // Nothing is loaded yet, so this show fails in both cases before it reaches the module.
        Show();
        Assert.Equal("failed False", Heard);
        Assert.Contains("Video is not preloaded when calling show...this shouldn't happen", Game.Errors);

        Preload("");
        // Drops "failed" from the first show and "loaded" from the preload, leaving only what the
        // second show reports.
        _outcomes.Clear();
        Assert.Equal(online, IncentAdManager.isVideoAvailable());
        Show();

        Assert.Equal(online ? "preload rewarded-alternate; show rewarded-alternate" : "preload rewarded-alternate",
            string.Join("; ", s_asked));
        // Online, the desktop module is still playing the video after three frames, so neither
        // callback has run.
        Assert.Equal(online ? [] : ["failed"], _outcomes);
        // Starting a video uses up the loaded one; a show refused for lack of a connection keeps
        // it and counts no offer.
        Assert.Equal((online, !online), (IncentAdManager.incent_ad_playing, IncentAdManager.video_is_preloaded));
        Assert.Equal(online ? 1 : 0, UserdataManager.getIncentAdOffers());
    }

    /// <summary>
    /// Only "on" lets a banner request through; "soon" acts like "off". Hiding, disabling and the
    /// idle switch reach the module whatever the remote value.
    /// </summary>
    [IsolatedTheory]
    [InlineData("on", "banner gameplay; hide all; disable; idle 1; idle 0; hide all; banner pause")]
    [InlineData("off", "hide all; disable; idle 1; idle 0; hide all")]
    [InlineData("soon", "hide all; disable; idle 1; idle 0; hide all")]
    public void Banners_follow_the_remote_switch_and_the_placement_that_asks(string banners, string asked)
    {
        Remotely($$"""{ "ad_info": { "banners": "{{banners}}" } }""");
        StartScripted();

        AdManager.attemptShowBannerAd("gameplay");
        AdManager.hideBannerAd();
        AdManager.disableAds();
        AdManager.setIdleInterstitiialsActive(true);
        AdManager.setIdleInterstitiialsActive(false);
        // A placement with the id "off" hides all banners when it starts, which gives the second
        // "hide all". Each placement gets a frame of its own so that the requests come in a fixed
        // order.
        SceneObject.Create("Quiet").Add(new BannerAdManager { banner_ad_id = "off" });
        Game.Step();
        SceneObject.Create("Placed").Add(new BannerAdManager { banner_ad_id = "pause" });
        Game.Step();

        Assert.Equal(asked, string.Join("; ", s_asked));
    }

    // Only "on" lets interstitials through.
    [IsolatedTheory]
    [InlineData("on", 0, "interstitial gameplay_interstitial_alternate 1 0 over", 1)]
    [InlineData("on", 6, "interstitial gameplay_interstitial_alternate 1 0 over", 0)]
    [InlineData("soon", 0, "over", 0)]
    public void An_interstitial_asks_for_its_placement_within_a_second_and_only_a_success_counts(
        string interstitials, int refusal, string heard, int served)
    {
        Remotely($$"""{ "ad_info": { "interstitials": "{{interstitials}}" } }""");
        StartScripted();
        // The counter is compared as a difference, so whatever it held at the start does not
        // matter.
        var before = UserdataManager.getInterstitialsServed();
        s_refusal = refusal;

        // In the expected text, 1 is the timeout in seconds and 0 the number of targeting pairs.
        // "over" arrives after a success, after a refusal and when the module is never asked, so
        // the game can always go on.
        AdManager.attemptShowInterstitialAd("gameplay_interstitial_alternate", () => _outcomes.Add("over"), false);
        Game.Step(3);

        Assert.Equal(heard, string.Join(' ', [.. s_asked, .. _outcomes]));
        Assert.Equal(served, UserdataManager.getInterstitialsServed() - before);
        // The space at the end makes the whole unit name match and not just its beginning.
        Assert.Equal(served, Events("AD_VIEWED AD_UNIT=gameplay_interstitial_alternate ").Length);
        // Both volumes must be back at full, also after a refusal.
        Assert.Equal((1, 1), (Audio.MasterVolume, Audio.PlaylistVolume));
    }

    [IsolatedFact]
    public void Without_the_ads_service_an_interstitial_answers_at_once_and_a_banner_is_only_logged()
    {
        StartScripted(new() { WithoutServices = ["ads"] });

        AdManager.attemptShowInterstitialAd("gameplay_interstitial", () => _outcomes.Add("over"), false);
        AdManager.attemptShowBannerAd("gameplay");
        Game.Step(3);

        Assert.Equal(["over"], _outcomes);
        Assert.Contains("No Ads service found", Game.Errors);
        Assert.Contains("Attempted to show banner, but Ad service was not found!", Game.Logged());
    }

    // What start-up asks of the module is left out.
    private void StartScripted(GameOptions? options = null)
    {
        Start(options, firstScene: Scripted);
        // Must follow Start, because building the start-up scene already calls the scripted
        // functions.
        s_asked.Clear();
    }

    private static void Scripted(Scene scene)
    {
        // Works on a copy, so the desktop module's own table keeps its functions and Answer can
        // still reach them. Casting to nint drops the signature: each function must match what the
        // game calls under that name, or the arguments arrive garbled.
        var entries = new Dictionary<string, nint>(DesktopModule.EntryPoints)
        {
            [nameof(EntryPoint.ZRGoogleVideoAdsPreload)] = (nint)(delegate* unmanaged<nint, nint, nint, nint, void>)&Preload,
            [nameof(EntryPoint.ZRGoogleVideoAdsShow)] = (nint)(delegate* unmanaged<nint, nint, nint, nint, void>)&ShowVideo,
            [nameof(EntryPoint.ZRAdsShowInterstitial)] =
                (nint)(delegate* unmanaged<nint, nint, nint, nint, float, int, nint*, nint*, void>)&ShowInterstitial,
            [nameof(EntryPoint.ZRAdsShowBanner)] = (nint)(delegate* unmanaged<nint, nint, void>)&ShowBanner,
            [nameof(EntryPoint.ZRAdsHideAllBanners)] = (nint)(delegate* unmanaged<nint, void>)&HideAllBanners,
            [nameof(EntryPoint.ZRAdsDisable)] = (nint)(delegate* unmanaged<nint, void>)&Disable,
            [nameof(EntryPoint.ZRAdsSetBackgroundInterstitialEnabled)] = (nint)(delegate* unmanaged<nint, int, void>)&SetIdle,
        };
        // The table has to be in use before the scene is built, or start-up would call the module
        // without the script.
        NativeModule.Use(entries);
        StartupScene.Build(scene);
    }

    private void Preload(string forced)
    {
        // An empty forced unit leaves the choice to the remote value; any other text, such as
        // "menu-debug", replaces it.
        IncentAdManager.preloadAd(() => _outcomes.Add("loaded"), () => _outcomes.Add("failed"), forced);
        Game.Step(3);
    }

    private void Show()
    {
        IncentAdManager.attemptShowIncentVideo(() => _outcomes.Add("rewarded"), () => _outcomes.Add("failed"));
        Game.Step(3);
    }

    /// <summary>Answers with the case's refusal, or hands the call to the desktop module, which plays it out.</summary>
    private static void Answer(string entry, nint service, nint context, nint callback, nint unit)
    {
        if (s_refusal == 0)
        {
            // Read from the desktop table and not from the one in use, where this name leads back
            // to the scripted function and would recurse without end.
            var desktop = (delegate* unmanaged<nint, nint, nint, nint, void>)DesktopModule.EntryPoints[entry];
            desktop(service, context, callback, unit);
        }
        else
        {
            Reply(context, callback);
        }
    }

    /// <summary>
    /// Success is a null record. A refusal is a zeroed record of two pointers followed by an int
    /// that holds the code.
    /// </summary>
    private static void Reply(nint context, nint callback)
    {
        // The module keeps its error records, and so does this one: a record is read before the callback returns.
        var record = s_refusal == 0 ? null : (int*)NativeMemory.AllocZeroed((nuint)((2 * sizeof(nint)) + sizeof(int)));
        if (record is not null)
        {
            // The index counts ints and not bytes: with 8-byte pointers the code lies at byte 16,
            // which is index 4.
            record[2 * sizeof(nint) / sizeof(int)] = s_refusal;
        }

        ((delegate* unmanaged<nint, nint, void>)callback)(context, (nint)record);
    }

    private static string Text(nint text) => Marshal.PtrToStringUTF8(text) ?? "NULL";

    /// <summary>
    /// Shares its name with the instance helper; the function pointer type in Scripted picks this
    /// overload. Native code calls it, so no exception may leave it.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void Preload(nint service, nint context, nint callback, nint unit)
    {
        s_asked.Add($"preload {Text(unit)}");
        Answer(nameof(EntryPoint.ZRGoogleVideoAdsPreload), service, context, callback, unit);
    }

    [UnmanagedCallersOnly]
    private static void ShowVideo(nint service, nint context, nint callback, nint unit)
    {
        s_asked.Add($"show {Text(unit)}");
        Answer(nameof(EntryPoint.ZRGoogleVideoAdsShow), service, context, callback, unit);
    }

    // The desktop module holds interstitials back for three minutes after the launch, so this one answers itself.
    [UnmanagedCallersOnly]
    private static void ShowInterstitial(
        nint service, nint context, nint callback, nint tag, float timeout, int targets, nint* keys, nint* values)
    {
        // Notes only the number of targeting pairs; the key and value arrays are not read.
        s_asked.Add($"interstitial {Text(tag)} {timeout} {targets}");
        Reply(context, callback);
    }

    [UnmanagedCallersOnly]
    private static void ShowBanner(nint service, nint tag) => s_asked.Add($"banner {Text(tag)}");

    [UnmanagedCallersOnly]
    private static void HideAllBanners(nint service) => s_asked.Add("hide all");

    [UnmanagedCallersOnly]
    private static void Disable(nint service) => s_asked.Add("disable");

    /// <summary>
    /// The flag comes as an int, since a function with this attribute can take only blittable
    /// arguments and bool is not one.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void SetIdle(nint service, int enabled) => s_asked.Add($"idle {enabled}");
}
