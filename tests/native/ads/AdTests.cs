/*
 * Checks interstitials, banners and rewarded videos as the game sees them through the ad services.
 * The tests set the scripted desk's uptime instead of waiting, answer the sheets it holds, and
 * read the error codes and state events that come back. Watch is the shared path for one video,
 * from preload to answer.
 */
using Corvane.Platform;
using Tovarin.Native;

namespace Tovarin.Tests.Native.Ads;

public sealed class AdTests : ModuleTest
{
    private static IAdsService Ads => Service<IAdsService>();

    private static IGoogleVideoAdsService Videos => Service<IGoogleVideoAdsService>();

    [IsolatedFact]
    public void Interstitials_spare_the_start_and_come_three_minutes_apart()
    {
        var states = new List<(string?, AdState, AdType)>();
        Ads.OnAdStateChanged += (tag, state, type) => states.Add((tag, state, type));
        Ads.SetBackgroundInterstitialEnabled(true);

        // The wait counts from the start and then from the last ad shown: 180 is the first allowed
        // time, 359 is only 179 seconds after it, and 360 is allowed again. The refused tries at
        // 179 and 359 do not push the next ad back.
        foreach (var (seconds, shows) in new[] { (0, false), (179, false), (180, true), (359, false), (360, true) })
        {
            Desk.Uptime = TimeSpan.FromSeconds(seconds);
            DesktopModule.Resume();
            var ad = Ads.ShowInterstitial("between", 1, null);
            Assert.Equal(shows, Desk.Sheet is InterstitialSheet);
            if (shows)
            {
                Desk.Answer(Sheet.Dismissed);
            }

            Assert.Equal(shows ? null : AdsResponseCode.ShowConditionsNotMeet, ad.Error?.Code);
        }

        Assert.Equal([AdState.Presenting, AdState.Dismissing], states.Take(2).Select(state => state.Item2));
        Assert.Equal(("between", AdState.Dismissing, AdType.Interstitial), states[3]);
    }

    [IsolatedFact]
    public void Removal_takes_the_banner_down_and_lasts_across_starts()
    {
        Ads.ShowBanner("gameplay");
        Ads.HideBanner("main_menu");
        Assert.NotNull(Desk.Banner);
        Ads.DisableAds();
        Assert.Null(Desk.Banner);

        Restart();
        // Restart made a new desk with an uptime of zero. An hour rules out the three-minute wait,
        // so the refusal below is due to the removal, while a rewarded video still works.
        Desk.Uptime = TimeSpan.FromHours(1);
        Ads.ShowBanner("gameplay");
        Assert.Null(Desk.Banner);
        Assert.Equal(AdsResponseCode.TagNotActive, Ads.ShowInterstitial("between", 1, null).Error?.Code);
        Assert.Null(Watch(Sheet.Accepted));
    }

    [IsolatedFact]
    public void Only_a_preloaded_video_watched_to_its_end_is_rewarded()
    {
        Assert.Equal(GoogleVideoAdsResponseCode.Canceled, Watch(Sheet.Dismissed));
        Assert.Null(Watch(Sheet.Accepted));
        // The earlier preload was used up by the video just watched, so a second Show has nothing
        // to play. Only the accepted video counts as a view.
        Assert.Equal(GoogleVideoAdsResponseCode.AdNotAvailable, Videos.Show("unit").Error?.Code);
        Assert.Equal(1u, Videos.GetTotalNumberSuccessfulViews());
    }

    /// <summary>
    /// Returns null when the video was rewarded and the error code otherwise. A result without an
    /// error must carry the reward.
    /// </summary>
    private GoogleVideoAdsResponseCode? Watch(int answer)
    {
        Assert.Null(Videos.Preload("unit").Error);
        Assert.True(Videos.IsReady("unit"));
        var video = Videos.Show("unit");
        Assert.Equal(3, Assert.IsType<RewardedVideoSheet>(Desk.Sheet).Seconds);
        Desk.Answer(answer);
        Assert.True(video.Error is not null || video.Value is { amount: 1, type: "reward" });
        return video.Error?.Code;
    }
}
