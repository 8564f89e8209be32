/*
 * Follows the game from its first frame to the menu and through suspending, resuming and quitting,
 * by way of the log, the journals in the data folder and the saved values. Most tests call Start
 * and then act on the running game; two build a GameDriver or a bare Runtime themselves, to see
 * the splash or just the screen. The first test leaves its folder behind for LaterStart, which
 * opens it as a second session. Quit has to come before that, so that the first game is finished
 * with the folder.
 */
using System.Text.Json.Nodes;
using Tovarin.Desktop;
using Tovarin.Game;
using Tovarin.Native;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Shell.Startup;

public sealed class ServiceManagerTests : ShellTest
{
    /// <summary>
    /// The names are separated by single spaces, because both Absences and the test that uses it
    /// split on them.
    /// </summary>
    private const string EveryService = "information facebook ads analytics social_person_cache friend_photo_cache "
        + "friend_scores_cache platform_ui notification iap kochava kochava_analytics swrve localytics hockeyapp http "
        + "error_reporting google_video_ads google_game";

    private const string Import = "importUserdataFromTovarinBrevin - AND SO IT BEGINS";

    /// <summary>
    /// One case for each name and a last one with the whole list, which the test splits again, so
    /// that the services are absent singly and then together.
    /// </summary>
    public static TheoryData<string> Absences => [.. EveryService.Split(' '), EveryService];

    [IsolatedFact]
    public void A_first_start_goes_in_order_and_sets_the_defaults_which_a_later_start_leaves_alone()
    {
        Start();
        Game.Step(3);

        string[] steps =
        [
            "iap SetPlatformProductDescription", Import, "Analytics Service exists, FIRING EVENT",
            ExpectedErrors.NoUpdate, "Attempting GGS Log in",
        ];
        // The log is cut down to the listed lines, so other messages do not matter, but a listed
        // line that is missing, repeated or out of order fails the test.
        Assert.Equal(steps, Game.Logged().Where(steps.Contains));
        // Lines from swrve are left out, so their place among the others is not checked.
        Assert.Equal(
            ["kochava integrate", "localytics dimensions", "analytics session_start", "analytics event"],
            Journal(Folder["events.jsonl"]).Select(line => $"{line["source"]} {line["kind"]}")
                .Where(line => !line.StartsWith("swrve")));
        Assert.Equal(
            ["SESSION_START REMOVED_ADS=FALSE TOTAL_TIME=0 SESSION_COUNT=1 COHORT_NUMBER=-1 COHORT_NAME=unset"], Events(""));
        Assert.Equal(
            (true, true, 1), (UserdataManager.getSoundOn(), UserdataManager.getMusicOn(), UserdataManager.getTotalShields()));
        Assert.Equal((30, false, "brevin"), (Clock.TargetFrameRate, Input.MultiTouch, LevelManager.s_current_theme));
        Assert.NotNull(Scenes.Find<AudioManager>());
        Assert.Null(OpenSheet);

        UserdataManager.setMusicOn(false);
        // The lower second score must not replace the first: LaterStart expects 900. It also
        // expects 6 shields, the 1 from the start and 5 from the purchase.
        UserdataManager.setHighScore("castle", 900);
        UserdataManager.setHighScore("castle", 450);
        IAPManager.attemptPurchase("shield_tier2", null);
        Answer("PurchaseSheet/Accept");
        Quit();
        Isolation.Run(LaterStart, Folder.Path);
    }

    [IsolatedTheory]
    [InlineData("Phone", "splash/tall", false)]
    [InlineData("Tablet", "splash/squat", true)]
    public void The_splash_suits_the_screen_and_soon_gives_way_to_the_menu(string device, string splash, bool tablet)
    {
        // The driver is built directly because the splash has to be looked at before the game
        // moves on to the menu.
        using var game = new GameDriver(new() { Device = Enum.Parse<DeviceKind>(device) });
        Assert.Equal(splash, Scenes.Find<UiImage>()!.OverrideSprite!.Name);
        Assert.Equal(tablet, ServiceManager.deviceIsTablet());

        game.RunToMenu();
        game.RunUntil(() => game.CanClick("Play"));

        Assert.InRange(Clock.UnscaledTime, 0.5f, 1.5f);
        Assert.Empty(game.Errors);
        Assert.Empty(Scenes.FindTagged("Loading"));
        // ServiceManager must still be there after the splash and loading scenes have gone.
        Assert.NotNull(Scenes.Find<ServiceManager>());
    }

    /// <summary>
    /// The limit itself belongs to the tablet: 1480 / 1000 is exactly 1.48 and counts, while 1.481
    /// does not.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1000, 1480, true)]
    [InlineData(1000, 1481, false)]
    public void A_screen_up_to_148_high_for_100_wide_is_a_tablet(int width, int height, bool tablet)
    {
        // A bare engine is enough, since the answer depends on the screen and not on a started
        // game.
        using var engine = new Runtime(new() { ScreenSize = new(width, height) });

        Assert.Equal(tablet, ServiceManager.deviceIsTablet());
    }

    [IsolatedFact]
    public void The_loading_screen_covers_a_theme_until_it_is_ready_and_no_longer()
    {
        Start();
        LevelLoader.loadSceneWithLoadingScreen("brevin");
        // The two waits enclose the end of loading: at 0.8 seconds the screen is still up and no
        // control can be reached, and at 1.2 seconds it is gone and the level's camera is the main
        // one.
        Game.StepSeconds(0.8f);
        Assert.NotEmpty(Scenes.FindTagged("Loading"));
        Assert.Empty(Controls.Reachable());

        Game.StepSeconds(0.4f);

        Assert.Empty(Scenes.FindTagged("Loading"));
        Assert.Same(LevelManager.getInstance()!.m_game_camera, Camera.Main);
    }

    [IsolatedTheory]
    [MemberData(nameof(Absences))]
    public void Without_a_service_the_game_reaches_the_menu_and_nothing_throws_or_hangs(string absent)
    {
        // A single name splits into an array of one, so the same call serves both kinds of case.
        Start(new() { WithoutServices = absent.Split(' ') });
        var answers = 0;

        Game.Suspend();
        Game.Resume();
        AdManager.attemptShowBannerAd("gameplay");
        AdManager.attemptShowInterstitialAd("gameplay_interstitial", () => answers++, false);
        IncentAdManager.attemptShowIncentVideo(null, () => answers++);
        IncentAdManager.preloadAd(null, null, "");
        IAPManager.attemptPurchase("shield_tier1", null);
        GameServiceManager.reportScoresToLeaderboards(10, "brevin");
        GameServiceManager.attemptShowLeaderboards("brevin", null);
        UtilityPlatformManager.attemptFacebookPost(10);
        UtilityPlatformManager.openSupportMailInterface("support@example.org", "");
        Game.Step(10);

        // Both ad callbacks must have run within the ten frames, whichever service is absent. A
        // caller that waits for an ad would otherwise never go on.
        Assert.Equal(2, answers);
        Assert.True(UserdataManager.hasBeenInitialized());
        Assert.Empty(Game.Logged(LogKind.Exception));
    }

    [IsolatedFact]
    public void The_version_that_ran_before_is_told_once_and_the_same_one_again_is_no_update()
    {
        Start();
        var manager = Scenes.Find<ServiceManager>()!;
        // Asking also records the running version. That is why the second call finds no update,
        // and why the 0.9 set below is told once and then gone.
        var first = manager.getPreviousVersionString();
        var second = manager.getPreviousVersionString();
        UserdataManager.setLastVersion("0.9");

        Assert.Equal(
            ("FRESH_INSTALL", "NO_UPDATE", "0.9", "NO_UPDATE"),
            (first, second, manager.getPreviousVersionString(), manager.getPreviousVersionString()));
    }

    [IsolatedFact]
    public void An_exception_in_a_frame_becomes_one_report_and_the_game_goes_on()
    {
        Start();
        var faulty = SceneObject.Create("Faulty").Add(new ThrowsOnce());
        // An error that is logged without an exception must not make a report, so the Single check
        // below would fail if this one did.
        Log.Error("Only an error");
        Game.Step(5);

        Assert.Equal(5, faulty.Frames);
        var report = Assert.Single(Journal(Folder["errors.jsonl"])).ToJsonString();
        Assert.Contains("The rope snapped", report);
        Assert.Contains("ThrowsOnce.OnFrame", report);
        Assert.Contains("\"error_level\":\"Critical\"", report);
    }

    [IsolatedFact]
    public void A_burst_of_exceptions_is_cut_to_three_reports_and_a_warning()
    {
        Start();
        // The four come without a frame between them. The first three are written as reports, and
        // the fourth leaves just the rate limit message in the log.
        for (var i = 0; i < 4; i++)
        {
            Log.Exception(new InvalidOperationException());
        }

        Assert.Equal(3, Journal(Folder["errors.jsonl"]).Length);
        Assert.Single(Game.Logged(), line => line.StartsWith("Error logging exception to Pellock: The rate limit"));
    }

    [IsolatedFact]
    public void Suspending_schedules_four_reminders_and_resuming_cancels_them()
    {
        Start(new() { Language = "de" });

        Game.Suspend();
        // The list is read before resuming, since that empties the file.
        var reminders = Reminders();
        Game.Resume();

        Assert.Equal("Die Wände warten. Noch eine Runde?", (string?)reminders[0]!["2"]);
        // The due times are Unix seconds. Rounding to whole days takes up the moments that pass
        // between scheduling and this check.
        Assert.Equal([1, 3, 7, 14], reminders.Select(reminder =>
            Math.Round((DateTimeOffset.FromUnixTimeSeconds((long)reminder!["8"]!) - DateTimeOffset.UtcNow).TotalDays)));
        Assert.Empty(Reminders());

        JsonArray Reminders() => JsonNode.Parse(File.ReadAllText(Folder["reminders.json"]))!.AsArray();
    }

    /// <summary>
    /// Gets nothing but the folder path, so what it finds must have been saved there. The import
    /// line must be absent, and the session count has gone from 1 to 2.
    /// </summary>
    private static void LaterStart(string folder)
    {
        using var game = StartIn(folder);

        Assert.DoesNotContain(Import, game.Logged());
        Assert.Contains("SESSION_COUNT=2", EventsIn(folder)[^1]);
        Assert.False(UserdataManager.getMusicOn());
        Assert.Equal((900, 6), (UserdataManager.getHighScore("castle"), UserdataManager.getTotalShields()));
    }

    private sealed class ThrowsOnce : Component
    {
        public int Frames { get; private set; }

        protected override void OnFrame()
        {
            // The count goes up before the throw, so the failed frame is included and five steps
            // give 5.
            if (++Frames == 1)
            {
                throw new InvalidOperationException("The rope snapped");
            }
        }
    }
}
