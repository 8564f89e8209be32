/*
 * Takes a run from its final score to the game-over panel and from there to the next scene. A
 * score that earns a revive leads to an offer; otherwise the run is counted, the panel shown and
 * the prompts considered. Restart and quit both pass through an interstitial before they load a
 * scene, while the shield store opens once the panel has slid away.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

// The end of a run, and the buttons of the game-over panel.
public sealed partial class HUDRelay
{
    private const int RunsBeforeRatingPrompt = 10;
    private const int RunsBeforeNotificationsPrompt = 5;

    /// <summary>
    /// Kept because showGameOverMenu takes no score; gameOver has to set it first.
    /// </summary>
    private int final_score;

    private static int HighScore => UserdataManager.getHighScore(LevelManager.s_current_theme);

    public void gameOver(int score)
    {
        final_score = score;
        if (earnsRevive(score))
        {
            makeReviveOffer(score);
        }
        else
        {
            completeRun(score);
        }
    }

    public void showGameOverMenu()
    {
        // The matches must be in the player's data before saveNow writes it.
        m_ninja.flushMatchesToUserdata();
        UserdataManager.saveNow();
        AnalyticsManager.sendFinishedGameEvent(
            LevelManager.s_current_theme,
            m_ninja.m_last_enemy_hit,
            m_ninja.m_scenario_of_last_enemy_hit,
            m_ninja.m_total_jumps,
            (int)m_level_manager.m_score,
            UserdataManager.getTotalDistanceRun(),
            UserdataManager.getCompletedRuns());

        m_hudstate = HUDState.Gameover;
        retractHUDButtons();
        m_tophud_actioner.addAction(MoveBy(0.5f, Smooth, new(0, 450, 0)));
        m_backup_tophud_actioner.addAction(MoveBy(0.5f, Smooth, new(0, 150, 0)));
        showModalOverlay();
        m_gameover_menu.activate(final_score);
    }

    public void restoreGameOverModal() => m_gameover_menu.animateIn();

    public void restartLevel()
    {
        // The overlay blocks only from the next picture on, and two presses can arrive before that.
        if (!m_fadeout_overlay.BlocksInput)
        {
            fadeOut();
            afterInterstitial(() => LevelLoader.loadSceneWithLoadingScreen(LevelManager.s_current_theme));
        }
    }

    public void quitFromGameOver() =>
        m_gameover_menu.animateOut(() => afterInterstitial(() => LevelLoader.loadSceneDirectly(MainMenuScene)));

    public void transitionGameoverToShieldStore()
    {
        // Asked before the panel moves, so that it stays in place when the store is closed.
        if (IAPManager.purchasingAvailable())
        {
            m_gameover_menu.animateOut(openShieldStore);
        }
        else
        {
            IAPManager.showPurchasingUnavailable();
        }
    }

    public void promoButtonPressed()
    {
        // Reads the same attribute as the panel's activate, so a new button type needs a case in
        // both.
        Host.OpenUrl(SwrveManager.getResourceAttributeString("promo_button", "button_type") switch
        {
            "sarnic_button" => SocialDetails.getSarnicURL(),
            "quorlith_button" => SocialDetails.getQuorlithURL(),
            _ => SocialDetails.getPlindorURL(),
        });
        AnalyticsManager.sendPromoButtonEvent();
    }

    public void serviceButton(string service)
    {
        switch (service)
        {
            case "gamecenter":
                GameServiceManager.attemptShowLeaderboards(
                    LevelManager.s_current_theme, () => GameServiceManager.attemptLogIn(false, null));
                break;
            case "facebook":
                UtilityPlatformManager.attemptFacebookPost(HighScore);
                break;
            case "email":
                UtilityPlatformManager.openShareEmail(HighScore);
                break;
        }
    }

    private static void afterInterstitial(Action next)
    {
        var alternate = SwrveManager.getResourceAttributeString("ad_info", "interstitials_ad_unit") == "alt";
        var placement = alternate ? "gameplay_interstitial_alternate" : "gameplay_interstitial";
        // The scene change hangs on this callback. The last argument is ignore_time_gate: unlike
        // the start-up ad, this one respects the gate.
        AdManager.attemptShowInterstitialAd(placement, next.Invoke, false);
    }

    private static void checkForRatingPrompt(int current_score)
    {
        // With a best of 200, a score of 150 is enough.
        if (UserdataManager.getCompletedRuns() >= RunsBeforeRatingPrompt && current_score >= 0.75f * HighScore)
        {
            UtilityPlatformManager.attemptShowRatingsDialog();
        }
    }

    private static void checkForNotificationsPrompt()
    {
        if (UserdataManager.getCompletedRuns() >= RunsBeforeNotificationsPrompt)
        {
            NotificationsManager.RequestNotificationPermissionsFromUser();
        }
    }

    private void completeRun(int score)
    {
        // Counted first, so that the save and the analytics event in showGameOverMenu include this
        // run, and the tenth run already meets the rating threshold of 10.
        UserdataManager.incrementCompletedRuns();
        showGameOverMenu();
        checkForRatingPrompt(score);
        checkForNotificationsPrompt();
    }

    private void fadeOut()
    {
        // Set before the fade begins, because restartLevel tests it to turn away a second press.
        m_fadeout_overlay.BlocksInput = true;
        CoroutineManager.AddCoroutine(OverlayFade.InRealTime(m_fadeout_overlay, 0, 1, FadeTime), this);
    }
}
