/*
 * Checks that the two ad services hand their arguments to the native entry points and turn the
 * native answers back into results. On puts a scripted lambda in place of an entry point, so a
 * script has to be set before the service call that reaches it; many scripts write what they
 * received to Seen, which is compared as a whole, order included. The first test takes its
 * services from the registry after announcing them, while the second builds one directly on
 * ServicePointer.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Services.Ads;

public sealed unsafe class AdsServicesTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void Ad_calls_carry_their_tags_and_flags_and_state_changes_arrive_as_sent()
    {
        // Filled by the two registration scripts with the addresses that the services hand over.
        // Both must be set before the function pointer calls further down, which jump straight to
        // them.
        nint adCallback = 0, videoCallback = 0;
        On(ZRAdsRegisterAdStateChangedCallback, (void* _, nint callback) => adCallback = callback);
        On(ZRGoogleVideoAdsRegisterAdStateChangedCallback, (void* _, nint callback) => videoCallback = callback);
        On(ZRAdsShowBanner, (void* _, nint tag) => Seen.Add($"show {Text(tag)}"));
        On(ZRAdsRefreshBanner, (void* _, nint tag) => Seen.Add($"refresh {Text(tag)}"));
        On(ZRAdsHideBanner, (void* _, nint tag) => Seen.Add($"hide {Text(tag)}"));
        On(ZRAdsHideAllBanners, (void* _) => Seen.Add("hide all"));
        On(ZRAdsDisable, (void* _) => Seen.Add("disable"));
        On(ZRAdsSetBackgroundInterstitialEnabled, (void* _, int enabled) => Seen.Add($"background {enabled}"));
        // Answers before the entry point returns, so the result is complete once ShowInterstitial
        // hands it back. Error 6 reads as ShowConditionsNotMeet.
        On(ZRAdsShowInterstitial, (void* _, nint context, nint callback, nint tag, float timeout) =>
        {
            Seen.Add($"interstitial {Text(tag)} {timeout}");
            AnswerNone(callback, context, Error(6));
        });
        // Services are registered first, then announced, then looked up: both lookups are used
        // without a null check.
        CorvaneApplication.RegisterIncludedServices();
        Announce("ads");
        Announce("google_video_ads");
        var ads = ServiceRegistry.GetService<IAdsService>()!;
        ads.OnAdStateChanged += (id, state, type) => Seen.Add($"ad {id} {state} {type}");
        ServiceRegistry.GetService<IGoogleVideoAdsService>()!.OnAdStateChanged += (id, state) => Seen.Add($"video {id} {state}");

        ads.ShowBanner("top");
        ads.RefreshBanner("middle");
        ads.HideBanner("bottom");
        ads.HideAllBanners();
        ads.DisableAds();
        ads.SetBackgroundInterstitialEnabled(true);
        ads.SetBackgroundInterstitialEnabled(false);
        // The raw calls that follow play the native side: state 2 with type 1 reads as OnClick
        // Interstitial, state 1 with type 0 as Dismissing Banner. The video callback takes no
        // type.
        var shown = ads.ShowInterstitial("gate", 2.5f, null);
        ((delegate* unmanaged<nint, int, int, void>)adCallback)(Allocate("a1"), 2, 1);
        ((delegate* unmanaged<nint, int, int, void>)adCallback)(Allocate("a2"), 1, 0);
        ((delegate* unmanaged<nint, int, void>)videoCallback)(Allocate("v1"), 2);

        Assert.Equal(
        [
            "show top", "refresh middle", "hide bottom", "hide all", "disable", "background 1", "background 0",
            "interstitial gate 2.5", "ad a1 OnClick Interstitial", "ad a2 Dismissing Banner", "video v1 OnClick",
        ],
            Seen);
        Assert.Equal(AdsResponseCode.ShowConditionsNotMeet, shown.Error?.Code);
    }

    [IsolatedFact]
    public void A_video_pays_the_reward_that_the_module_names_and_none_after_an_error()
    {
        // One entry per Show: 0 means no error, so u1 pays out, while 3 becomes AdNotAvailable for
        // u2. The script sends coins and 2.5 both times, so the test also shows that a reward sent
        // along with an error cannot be read, as Value throws.
        var failures = new Queue<nint>([0, Error(3)]);
        Table[nameof(ZRGoogleVideoAdsRegisterAdStateChangedCallback)] = Nothing;
        On(ZRGoogleVideoAdsShow, (void* _, nint context, nint callback, nint unit) =>
        {
            Seen.Add($"show {Text(unit)}");
            ((delegate* unmanaged<nint, nint, float, nint, void>)callback)(context, failures.Dequeue(), 2.5f, Allocate("coins"));
        });
        On(ZRGoogleVideoAdsPreload, (void* _, nint context, nint callback, nint unit) =>
        {
            Seen.Add($"preload {Text(unit)}");
            AnswerNone(callback, context, Error(5));
        });
        // Returns 2 rather than 1, so a check for exactly 1 would read as not ready.
        On(ZRGoogleVideoAdsIsReady, (void* _, nint unit) =>
        {
            Seen.Add($"ready {Text(unit)}");
            return 2;
        });
        On(ZRGoogleVideoAdsCancelPreload, (void* _) => Error(6));
        // Larger than int.MaxValue, so a signed count anywhere on the way would show as a negative
        // number.
        On(ZRGoogleVideoAdsGetTotalNumberSuccessfulViews, (void* _) => 4_000_000_000u);
        var video = new GoogleVideoAdsService(ServicePointer);

        var reward = video.Show("u1").Value;
        var failed = video.Show("u2");

        Assert.Equal(("coins", 2.5f), (reward.type, reward.amount));
        Assert.Equal(GoogleVideoAdsResponseCode.AdNotAvailable, failed.Error?.Code);
        Assert.Throws<InvalidOperationException>(() => failed.Value);
        Assert.Equal(GoogleVideoAdsResponseCode.PreloadCanceled, video.Preload("u3").Error?.Code);
        Assert.True(video.IsReady("u4"));
        Assert.Equal(GoogleVideoAdsResponseCode.UsageError, video.CancelPreload()?.Code);
        Assert.Equal(4_000_000_000u, video.GetTotalNumberSuccessfulViews());
        Assert.Equal(["show u1", "show u2", "preload u3", "ready u4"], Seen);
    }
}
