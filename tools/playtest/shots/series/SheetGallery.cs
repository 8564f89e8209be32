/*
 * Fills one leaderboard, then calls the game's own platform, shop, score and ad managers so that
 * each brings up its sheet. The local Snap asks for the banner, opens the sheet, waits, takes the
 * picture and presses Escape, which must clear the screen for the next sheet.
 */
using Tovarin.Content;
using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Every sheet of the desktop module, over the menu and under the banner, asked for as the game asks.</summary>
public sealed class SheetGallery : PictureSeries
{
    public override string Name => "sheets";

    public override IEnumerable<GameOptions> Variants => EveryLanguage.Concat(EveryDevice.Skip(1));

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start();
        game.RunToMenu();
        // Reported out of order and for "brevin" only, which leaves the "jungle" tab empty for the
        // picture further down.
        foreach (var score in (int[])[412, 12840, 977, 3051, 88, 1530, 2207, 640, 5316, 1198])
        {
            GameServiceManager.reportScoresToLeaderboards(score, "brevin");
        }

        Snap("quit", UtilityPlatformManager.attemptShowQuitConfirmation);
        Snap("rating", UtilityPlatformManager.attemptShowRatingsDialog);
        Snap("restore", () => IAPManager.attemptRestorePurchases(null, false, false));
        foreach (var notice in (string[])["cannot_save", "save_damaged"])
        {
            // The notice's name is also the stem of its text keys: "cannot_save" asks for
            // "cannot_save_title" and "cannot_save_body".
            Snap(notice, () => UtilityPlatformManager.attemptShowInformativePrompt(notice + "_title", notice + "_body", "ok"));
        }

        Snap("shields", () => IAPManager.attemptPurchase("shield_tier5", null));
        Snap("no-ads", () => IAPManager.attemptPurchase(IAPManager.AD_BUYOUT, null));
        Snap("share", () => UtilityPlatformManager.attemptFacebookPost(12840));
        Snap("leaderboard", () => GameServiceManager.attemptShowLeaderboards("brevin", null));
        Snap("leaderboard-empty", () =>
        {
            GameServiceManager.attemptShowLeaderboards("brevin", null);
            game.Click("Tabs/jungle");
        });
        // The video is asked for from the callback of the preload, so it is not requested before
        // the preload reports back.
        Snap("rewarded", () => IncentAdManager.preloadAd(() => IncentAdManager.attemptShowIncentVideo(null, null), null, ""));

        // The module would make us wait three minutes for this one.
        Snap("interstitial", () => TipCards.ShowInterstitial(4, () => { }));

        void Snap(string name, Action open)
        {
            AdManager.attemptShowBannerAd("gameplay");
            open();
            game.StepSeconds(1.2f);
            shoot.Snap(name);
            game.Press(Key.Escape);
        }
    }
}
