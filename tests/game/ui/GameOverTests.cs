/*
 * Follows a run past its end and checks the panel that comes up: score, restart, quit, ads,
 * promotion, sharing, rating and level bars. Play starts a run, with a JSON configuration where a
 * test needs a feature switched, and FallUntil lets it end and waits for a control of the panel.
 * Tests that must step in between the fall and the panel use forceKill instead and move time on
 * themselves. The level that ended is kept in a variable, so that a new run can be told from it by
 * identity.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Ui;

public sealed class GameOverTests : HudTest
{
    /// <summary>
    /// With no best score any score is a record, while 900 is more than this short run reaches. The
    /// best shown is the greater of the two, so a record appears in both places.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, true)]
    [InlineData(900, false)]
    public void The_panel_shows_the_score_and_the_best_and_proclaims_a_record(int best, bool record)
    {
        Play(NoOffers, prepare: () => UserdataManager.setHighScore("brevin", best));
        FallUntil("Restart");

        var score = (int)Level.m_score;
        Assert.Equal([$"{score}", "Best", $"{Math.Max(best, score)}"], TextsOf("Result")[^3..]);
        Assert.Equal(record, TextsOf("Result").Contains("New high score!"));
        Assert.Empty(Game.TextOverflows());
    }

    [IsolatedFact]
    public void Enter_starts_one_new_run_within_a_second_and_a_half()
    {
        Play(NoOffers);
        Hud.forceAddMatch("bird");
        FallUntil("Restart");
        // Waits until the level bar is filling, so that the restart interrupts it. The checks
        // below then show that its loop has stopped and that the sound for a new level never came.
        Game.RunUntil(() => Game.Runtime.Mixer.SoundingLoops().Contains("level_bar"));
        var fallen = Level;
        // Two Enter presses in a row, of which only one may start a run.
        Game.Runtime.Input.KeyDown(Key.Enter);
        Game.Press(Key.Enter);

        WaitForNewRun(fallen, seconds: 1.5f);
        AssertInPlay();
        Assert.Equal(2, Events("STARTED_GAME").Length);
        Assert.Equal(["footsteps"], Game.Runtime.Mixer.SoundingLoops());
        Assert.Equal(0, Game.Runtime.Mixer.TimesPlayed("new_level"));
    }

    [IsolatedTheory]
    [InlineData("PauseMenu")]
    [InlineData("GameOver")]
    public void Quitting_leads_to_a_menu_where_time_runs(string from)
    {
        Play(NoOffers);
        Hud.m_match_display.updateDisplay("bird", 3, "");
        if (from == "GameOver")
        {
            FallUntil("Restart");
            ClickWildly("GameOver/Quit");
        }
        else
        {
            Game.Click("Pause");
            Game.Click("PauseMenu/Quit");
        }

        Game.StepSeconds(2);

        // Pausing stops the clock and the actions, and either would carry over into the menu if
        // quitting did not set it going again.
        Assert.Equal(("MainMenu_Brevin", 1f, false), (Scenes.Newest, Clock.TimeScale, ActionActor.all_actions_paused));
        Assert.Null(LevelManager.getInstance());
    }

    [IsolatedTheory]
    [InlineData("standard", "gameplay_interstitial")]
    [InlineData("alt", "gameplay_interstitial_alternate")]
    public void A_restart_waits_for_its_interstitial(string unit, string placement)
    {
        Play($$"""{ "ad_info": { "incent_ads": "off", "interstitials_ad_unit": "{{unit}}" } }""");
        FallUntil("Restart");
        var fallen = Level;

        // The first minutes of a session are free of them.
        Game.FrameSeconds = 10;
        // At ten seconds a frame this takes only 20 frames. The frame length is set back before
        // the click, so that what follows runs at a normal pace.
        Game.StepSeconds(200);
        Game.FrameSeconds = 1 / 60f;
        Game.Click("Restart");
        Game.StepSeconds(2);
        // Two seconds on, the old level is still there, because the restart is held until the
        // interstitial is continued.
        Assert.Same(fallen, Level);

        Game.Click("InterstitialSheet/Continue");
        WaitForNewRun(fallen);
        Assert.StartsWith($"AD_VIEWED AD_UNIT={placement} ", Assert.Single(Events("AD_VIEWED")));
    }

    /// <summary>
    /// A button type that is not known falls back to a promotion of its own, as the last row shows.
    /// </summary>
    [IsolatedTheory]
    [InlineData("quorlith_button", "quorlith")]
    [InlineData("sarnic_button", "sarnic")]
    [InlineData("anything", "plindor")]
    public void The_promotion_opens_what_it_pictures(string button, string product)
    {
        Play($$"""{ "ad_info": { "incent_ads": "off" }, "promo_button": { "button_type": "{{button}}" } }""");
        FallUntil("Restart");
        Game.Click("Promotion");

        // The picture and the opened address are checked against the same product, so they cannot
        // drift apart.
        Assert.Equal("ui/promo/" + product, Scenes.FindObject("Promotion")!.FindDownward<UiImage>()!.Sprite!.Name);
        Assert.Contains(product, Assert.Single(Game.Desktop.Opened).ToString());
        Assert.Single(Events("PROMO_BUTTON_CLICKED"));
    }

    [IsolatedFact]
    public void The_share_buttons_show_off_the_high_score()
    {
        Play(NoOffers, prepare: () => UserdataManager.setHighScore("brevin", 4321));
        FallUntil("Restart");

        Game.Click("Share");
        Answer("ShareSheet/Copy");
        Assert.Contains("4321", Game.Desktop.Clipboard);
        // Copying leaves the share sheet open, so Mail can be chosen without pressing Share again.
        Answer("Mail");
        Assert.Contains("4321", Assert.Single(Game.Desktop.Opened).ToString());
        Game.Click("Leaderboards");
        WaitForSheet("LeaderboardSheet");
    }

    /// <summary>
    /// Nine earlier runs make this the tenth, and 750 is three quarters of the best score of 1000.
    /// One point less or one run less, and the question stays away.
    /// </summary>
    [IsolatedTheory]
    [InlineData(9, 750, true)]
    [InlineData(9, 749, false)]
    [InlineData(8, 750, false)]
    public void A_good_tenth_run_asks_for_a_rating(int runs, int score, bool asks)
    {
        Play(NoOffers, runs, prepare: () => UserdataManager.setHighScore("brevin", 1000));
        Ninja.forceKill();
        Game.StepSeconds(0.1f);
        // Set after the fall but before the panel is up, so the exact score is there when the
        // question is decided.
        Level.m_score = score;
        Game.StepSeconds(4);

        Assert.Equal(asks, OpenSheet is not null && SheetTexts.Contains("Enjoying the climb?"));
    }

    [IsolatedFact]
    public void The_level_bars_play_back_the_run_one_after_another()
    {
        Play(NoOffers, prepare: () =>
        {
            UserdataManager.setLifetimeMatches("bird", 3);
            UserdataManager.setLifetimeMatches("star", 3);
            UserdataManager.setLifetimeMatches("bomb", 99);
        });
        // The first two kinds get two matches each on top of the three saved, and the last one is
        // already at its highest level, so its bar has nothing to fill.
        Array.ForEach(["bird", "bird", "star", "star", "bomb"], Hud.forceAddMatch);
        Ninja.forceKill();
        Game.RunUntil(() => Level.game_complete);

        // The times add up from the end of the run. At 0.9 seconds the first bar is moving and the
        // second waits at 0.4, at 2.3 the first is full, at 3.4 it has passed to level 3 and the
        // second is moving, and at 4.4 both are done.
        Game.StepSeconds(0.9f);
        Assert.Equal("Level 2 0.7, Level 2 0.4, Level 1 0.0, Max level! 1.0, Level 1 0.0", Bars());
        Game.StepSeconds(1.4f);
        Assert.StartsWith("Level 2 1.0, Level 2 0.4,", Bars());
        Game.StepSeconds(1.1f);
        Assert.StartsWith("Level 3 0.2, Level 2 0.6,", Bars());
        Game.StepSeconds(1);
        Assert.Equal("Level 3 0.2, Level 2 0.8, Level 1 0.0, Max level! 1.0, Level 1 0.0", Bars());
        // Only the first bar reaches a new level, so the sound plays once.
        Assert.Equal(1, Game.Runtime.Mixer.TimesPlayed("new_level"));
        Assert.DoesNotContain("level_bar", Game.Runtime.Mixer.SoundingLoops());

        // Writes each bar as its level text and the filled share of its full width, rounded to one
        // decimal.
        static string Bars() => string.Join(", ", Scenes.FindAll<BoostLevelDisplay>()
            .Select(bar => $"{bar.m_level_text.Text} {bar.m_fillbar_transform.Size.X / BoostLevelDisplay.max_width:0.0}"));
    }

    [IsolatedFact]
    public void A_level_bar_opens_the_boost_information_on_its_kind_and_Escape_leads_back()
    {
        Play(NoOffers);
        FallUntil("Restart");
        ClickWildly("Bars/LevelBar");
        Game.StepSeconds(1.5f);
        // Enter restarts from the bare panel, so pressing it here shows that the open menu keeps
        // it from the button behind.
        Game.Press(Key.Enter);
        Assert.Equal("Bird", Assert.Single(Scenes.FindAll<BoostInfoModalMenuBehavior>()).info_panel_boost_title.Text);
        Assert.False(Game.CanClick("Restart"));

        Game.Press(Key.Escape);
        Game.StepSeconds(1);
        Assert.True(Game.CanClick("Restart"));
    }

    [IsolatedFact]
    public void With_match_levels_switched_off_the_panel_has_no_bars()
    {
        // The switch is the text "false" and not a JSON boolean.
        Play("""{ "ad_info": { "incent_ads": "off" }, "tsundoku": { "enabled": "false" } }""");
        FallUntil("Restart");

        Assert.Empty(Scenes.FindAll<BoostLevelDisplay>());
    }
}
