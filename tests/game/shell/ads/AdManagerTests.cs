/*
 * Plays ads through the desktop module and its on-screen sheets, checking sound, counters and
 * callbacks from request to close. ShowInterstitial and ShowVideo make the request and note its
 * outcome in _outcomes; a test then answers the sheet or lets time pass. Interstitial tests first
 * call StartAndPlayForAWhile, or the module would refuse them for being too early.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Shell.Ads;

public sealed class AdManagerTests : ShellTest
{
    private readonly List<string> _outcomes = [];

    private static (float Master, float Music) Volumes => (Audio.MasterVolume, Audio.PlaylistVolume);

    [IsolatedFact]
    public void An_interstitial_is_silent_and_counted_and_leaves_switched_off_music_off()
    {
        StartAndPlayForAWhile();
        // Makes the two volumes differ, so that restoring both to 1 after the ad would be caught.
        UserdataManager.setMusicOn(false);

        ShowInterstitial();
        WaitForSheet("InterstitialSheet");
        Assert.Equal((0, 0), Volumes);
        Assert.Empty(_outcomes);
        Answer("InterstitialSheet/Continue");

        Assert.Equal(["over"], _outcomes);
        Assert.Equal((1, 0), Volumes);
        Assert.Equal(1, UserdataManager.getInterstitialsServed());
        Assert.StartsWith("AD_VIEWED AD_UNIT=gameplay_interstitial ", Assert.Single(Events("AD_VIEWED")));
    }

    [IsolatedFact]
    public void A_watched_video_rewards_after_three_real_seconds_and_keeps_interstitials_away_for_ten()
    {
        StartAndPlayForAWhile();
        Clock.TimeScale = 0;
        ShowVideo();
        // The clock stands still, so only real time can end the video: it still plays at 2.8
        // seconds and is over at 3.2.
        Game.StepSeconds(2.8f);
        Assert.True(IncentAdManager.incent_ad_playing);
        Assert.Equal((0, 0), Volumes);

        Game.StepSeconds(0.4f);
        Assert.Equal(["rewarded"], _outcomes);
        Assert.Equal((1, 1), Volumes);
        Assert.Equal(1, UserdataManager.getIncentAdViews());
        Assert.Equal((false, true), (IncentAdManager.incent_ad_playing, IncentAdManager.isVideoAvailable()));

        Clock.TimeScale = 1;
        // About 9.7 seconds after the video's end the request is answered at once without a sheet;
        // one second later the ten have passed and the sheet appears.
        Game.StepSeconds(9.5f);
        ShowInterstitial();
        Assert.Equal(["rewarded", "over"], _outcomes);
        Game.StepSeconds(1);
        ShowInterstitial();
        WaitForSheet("InterstitialSheet");
    }

    [IsolatedFact]
    public void A_skipped_video_earns_nothing_and_sound_that_was_off_can_be_switched_on_again()
    {
        Start();
        UserdataManager.setSoundOn(false);
        ShowVideo();
        Answer("RewardedSheet/Skip");

        Assert.Equal(["failed"], _outcomes);
        Assert.Equal((1, 0), (UserdataManager.getIncentAdOffers(), UserdataManager.getIncentAdViews()));
        Assert.False(IncentAdManager.isVideoAvailable() || IncentAdManager.interstitialAdsAreSuppressed());
        // The product is what reaches the ear, so it does not matter which factor carries the
        // mute. Its return to 1 shows that the video did not leave a zero behind in either.
        Assert.Equal(0, Audio.MasterVolume * Game.Runtime.Mixer.BusVolume);
        UserdataManager.setSoundOn(true);
        Assert.Equal(1, Audio.MasterVolume * Game.Runtime.Mixer.BusVolume);
    }

    [IsolatedFact]
    public void Ads_that_are_switched_off_remotely_answer_at_once_and_count_as_removed()
    {
        Remotely("""{ "ad_info": { "interstitials": "off", "incent_ads": "off", "banners": "off" } }""");
        Start();

        ShowInterstitial();
        // Called directly, because ShowVideo would wait for a video that never becomes available.
        IncentAdManager.attemptShowIncentVideo(null, () => _outcomes.Add("failed"));
        AdManager.attemptShowBannerAd("gameplay");

        Assert.Equal(["over", "failed"], _outcomes);
        Assert.Null(Scenes.FindObject("Banner"));
        Assert.Contains("REMOVED_ADS=TRUE", Assert.Single(Events("SESSION_START")));
    }

    // The module shows no interstitial in the first three minutes.
    private void StartAndPlayForAWhile()
    {
        Start();
        // One second more than the 180 of those three minutes.
        Game.Host.Step(181);
    }

    /// <summary>
    /// "over" is noted for a shown ad and a refused one alike; only the sheet or the counter tells
    /// them apart.
    /// </summary>
    private void ShowInterstitial() =>
        AdManager.attemptShowInterstitialAd("gameplay_interstitial", () => _outcomes.Add("over"), false);

    private void ShowVideo()
    {
        IncentAdManager.preloadAd(null, null, "");
        // The preload gets no callbacks, so its end is seen by polling. The method returns with
        // the sheet still open, and the caller has to skip the video or let it run out.
        Game.RunUntil(IncentAdManager.isVideoAvailable);
        IncentAdManager.attemptShowIncentVideo(() => _outcomes.Add("rewarded"), () => _outcomes.Add("failed"));
        WaitForSheet("RewardedSheet");
    }
}
