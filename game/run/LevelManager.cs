namespace Tovarin.Game;

/// <summary>The run controller: the score, the scroll, the boost timer and the end of the run.</summary>
public sealed partial class LevelManager : Component
{
    /// <summary>World units to a design unit.</summary>
    public const float CONVERSION_FACTOR = 0.020833f;

    /// <summary>With fewer seconds than this left, a boost is nearly complete and the way ahead is kept clear.</summary>
    public const float BONUS_EMPTY_TIME = 2.25f;

    public static string s_current_theme = "";

    public required string theme;
    public required Camera m_game_camera;
    public required SceneObject m_dynamic_object_root;
    public required WallManager m_wall_manager;
    public required BackgroundManager m_bg_manager;
    public required Template m_ninja_prototype;

    public NinjaBehavior m_ninja = null!;
    public float m_score;

    /// <summary>The distance climbed outside boosts, which is what makes the scenarios harder.</summary>
    public float m_distance_traveled_on_foot;

    public bool boost_in_progress;

    /// <summary>In real seconds. It only tells when a boost is nearly over: the boost's own last step ends it.</summary>
    public float boost_time_remaining;

    /// <summary>The shields that can still be raised in this run.</summary>
    public int available_shields;

    public bool game_complete;
    public ScrollState m_state = ScrollState.Stopped;

    private const float SCORE_PER_SECOND = 34;

    // The banner is sent this far ahead, so that it passes as the high score falls.
    private const int HISCORE_LEAD = 30;

    private static LevelManager? s_instance;
    private static SceneObject? s_dynamic_root;

    private EnemyManager m_enemy_manager = null!;
    private ScenarioManager m_scenario_manager = null!;
    private HUDRelay? m_hud;
    private int hiscore_at_run_start;
    private bool hiscore_reached;
    private int distance_recorded;

    public enum ScrollState
    {
        Standard = 0,
        Stopped = 1,
        Reverse = 2,
    }

    public static LevelManager? getInstance() => s_instance.OrNull();

    public static SceneObject? getDynamicObjectRoot() => s_dynamic_root.OrNull();

    public static void setThemeToBrevin() => s_current_theme = "brevin";

    public static void chooseRandomTheme() => s_current_theme = Rng.Pick(GameInformation.getThemes()).name;

    public static float GetScrollSpeed() => getInstance()?.m_wall_manager.scroll_speed ?? 0;

    public static Vector2 getScreenSize() => Screen.Size;

    /// <summary>The kinds that have match levels in a theme; the empty name stands for the current one.</summary>
    public static List<string> getMatchableEnemies(string theme) =>
        (theme == "" ? s_current_theme : theme) == "brevin" ? ["bird", "star", "squirrel", "bomb", "green_rocket"] : [];

    public HUDRelay? getHUD() => m_hud.OrNull();

    public int availableShieldCount() => available_shields;

    public void incrementShieldCount(int addition) => available_shields = int.CreateSaturating((long)available_shields + addition);

    /// <summary>Raises one of the run's shields, if there is one and the player has none up.</summary>
    public bool activatePurchasedShield()
    {
        var raised = available_shields > 0 && m_ninja.applyShield();
        available_shields -= raised ? 1 : 0;
        return raised;
    }

    public void addSmokebomb()
    {
        Audio.Play("smokebomb_recieved");
        m_hud?.showSmokebombIcon(true);
        m_ninja.addSmokebomb();
    }

    public void useSmokebomb()
    {
        Audio.Play("smokebomb_consumed");
        m_hud?.showSmokebombIcon(false);
    }

    public void updateMatchDisplay(string match_in_progress, int match_count, string active_buddy) =>
        m_hud?.m_match_display.updateDisplay(match_in_progress, match_count, active_buddy);

    public void reportBuddy(string buddy) => m_hud?.m_match_display.reportBuddy(buddy);

    public void reportBuddyLost() => m_hud?.m_match_display.reportBuddyLost();

    public void spawnDistanceBonusPopout(float val) => m_hud?.spawnDistanceBonusPopout(val);

    public void beginBoost(float duration) => (boost_in_progress, boost_time_remaining) = (true, duration);

    public void endBoost()
    {
        boost_in_progress = false;
        m_hud?.m_match_display.endBoost();
    }

    public bool boostInProgress() => boost_in_progress;

    public bool boostNearlyComplete()
    {
        if (!boost_in_progress)
        {
            Log.Error("This shouldnt be called...");
        }

        return !boost_in_progress || boost_time_remaining < BONUS_EMPTY_TIME;
    }

    public void startScrolling()
    {
        m_state = ScrollState.Standard;
        m_wall_manager.startScrolling();
        m_bg_manager.startScrolling();
        m_scenario_manager.restartScenarios();
    }

    public void continueAfterRevival() => startScrolling();

    public void stopScrolling()
    {
        m_state = ScrollState.Stopped;
        m_wall_manager.stopScrolling();
        m_bg_manager.stopScrolling();
    }

    public void reverseScrolling()
    {
        m_state = ScrollState.Reverse;
        m_wall_manager.reverseScrolling();
        m_bg_manager.reverseScrolling();
        m_scenario_manager.stopScenarios();
    }

    public void reverseStaticEnemies() => m_enemy_manager.reverseStaticEnemies();

    public void gameOver()
    {
        game_complete = true;
        var score = (int)m_score;
        UserdataManager.setHighScore(s_current_theme, score);

        // A revive, taken or not, brings the run here again, and its distance must count once.
        UserdataManager.incrementTotalDistance(score - distance_recorded);
        distance_recorded = score;
        UserdataManager.saveNow();
        GameServiceManager.reportScoresToLeaderboards(score, s_current_theme);
        m_hud?.gameOver(score);
    }

    protected override void OnFrame()
    {
        if (m_paused)
        {
            return;
        }

        if (m_state == ScrollState.Standard)
        {
            climb();
        }

        if (boost_in_progress)
        {
            boost_time_remaining -= Clock.UnscaledDelta;
        }
    }

    private void climb()
    {
        var on_foot =
            Clock.UnscaledDelta * TimeScaleManager.hiscore_timescale * TimeScaleManager.pause_timescale * SCORE_PER_SECOND;
        m_score += on_foot * TimeScaleManager.boost_timescale;
        m_distance_traveled_on_foot += TimeScaleManager.boost_timescale == 1 ? on_foot : 0;
        m_hud?.setScore(m_score);
        if (!hiscore_reached && hiscore_at_run_start != 0 && m_score >= hiscore_at_run_start - HISCORE_LEAD)
        {
            hiscore_reached = true;
            m_scenario_manager.queueHighScoreScenario();
        }
    }
}
