using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests;

public sealed class RunFlowTests : RunTest
{
    [IsolatedTheory]
    [InlineData("back key")]
    [InlineData("suspension")]
    public void A_pause_stops_everything_until_the_countdown_is_over(string cause)
    {
        Run.Send(new("climber"));
        Run.Tap();
        Driver.Step(5);
        if (cause == "back key")
        {
            Driver.Press(Key.Escape);
        }
        else
        {
            Driver.Suspend();
            Driver.Resume();
            Driver.Step();
        }

        var frozen = State();
        Driver.StepSeconds(1);
        Driver.Press(Key.Escape);
        Driver.StepSeconds(1);
        Driver.Press(Key.Escape);
        Driver.Press(Key.Space);
        Driver.StepSeconds(1.2f);
        Assert.Equal(frozen, State());
        Assert.Equal(3, Driver.Runtime.Mixer.TimesPlayed("countdown"));

        Driver.StepSeconds(0.6f);
        Assert.Equal((false, 1f, 1), (Level.m_paused, Clock.TimeScale, Ninja.m_total_jumps));
        Near.Equal(NinjaBehavior.RightPosition, Ninja.Object.Position);

        object State() => (Level.m_score, Ninja.Object.Position, Run.Enemies.active_enemies[0].Object.Position);
    }

    [IsolatedFact]
    public void A_strike_in_the_very_frame_of_a_pause_waits_until_the_run_goes_on()
    {
        Run.Send(new("climber"));
        Run.Enemies.active_enemies[0].setCamRelativePosition(Ninja.Object.Position);
        Driver.Press(Key.Escape);
        Driver.StepSeconds(1);
        Assert.Equal((true, false), (Level.m_paused, Ninja.isFalling()));

        Driver.Press(Key.Escape);
        Driver.RunUntil(() => !Level.m_paused);
        Assert.True(Ninja.isFalling());
    }

    [IsolatedFact]
    public void A_fall_turns_the_world_back_stops_it_and_counts_the_distance_once()
    {
        Touch("climber");
        Driver.Step(2);
        var score = (int)Level.m_score;
        Assert.Equal(WallManager.ScrollState.Reverse, Level.m_wall_manager.m_state);
        Driver.StepSeconds(2.2f);
        Assert.Equal((WallManager.ScrollState.Stopped, false), (Level.m_wall_manager.m_state, Level.game_complete));

        Driver.Click("ReviveOffer/Refuse");
        Driver.RunUntil(() => Level.getHUD()!.m_hudstate == HUDRelay.HUDState.Gameover);
        Assert.Equal((score, score), (UserdataManager.getHighScore("brevin"), UserdataManager.getTotalDistanceRun()));
        Assert.Empty(Driver.Runtime.Mixer.SoundingLoops());
    }

    [IsolatedTheory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void The_high_score_is_celebrated_once_in_a_slow_motion_that_never_stops_time(float frameSeconds)
    {
        Driver.RunToMenu();
        UserdataManager.setHighScore("brevin", 200);
        Run = Climb.Begin(Driver, "brevin");
        Ninja.executeTemporaryInvulnerability(1000);
        Driver.FrameSeconds = frameSeconds;
        var size = Level.m_game_camera.OrthographicSize;
        Driver.RunUntil(() => Scenes.Find<HiscoreBannerBehavior>() is not null, 30);
        Assert.InRange(Level.m_score, 170, 300);

        var (slowest, closest) = (1f, size);
        Driver.RunUntil(() =>
        {
            (slowest, closest) = (Math.Min(slowest, Clock.TimeScale), Math.Min(closest, Level.m_game_camera.OrthographicSize));
            return Scenes.Find<HiscoreBannerBehavior>() is null;
        });
        Assert.Equal(0.2f, slowest, 0.001f);
        Assert.Equal(0.9f * size, closest, 0.001f);
        Assert.Equal((1f, size, true), (Clock.TimeScale, Level.m_game_camera.OrthographicSize, Ninja.ignore_time_scale));
        Assert.False(Driver.TryRunUntil(() => Scenes.Find<HiscoreBannerBehavior>() is not null, 10));
    }

    [IsolatedFact]
    public void The_score_runs_three_times_as_fast_in_a_boost_and_the_distance_on_foot_stands_still()
    {
        Assert.Equal((34, 34), OneSecond());
        Run.StartBoost("bird");
        Assert.Equal((102, 0), OneSecond());

        (int, int) OneSecond()
        {
            var (score, distance) = (Level.m_score, Level.m_distance_traveled_on_foot);
            Driver.StepSeconds(1);
            return ((int)MathF.Round(Level.m_score - score), (int)MathF.Round(Level.m_distance_traveled_on_foot - distance));
        }
    }

    [IsolatedTheory]
    [InlineData("restart")]
    [InlineData("quit")]
    public void A_second_run_behaves_like_the_first_however_that_was_left(string way)
    {
        var first = Measure();
        Run.StartBoost("bomb");
        Run.Send(new("hiscore"));
        Driver.StepSeconds(0.7f);
        if (way == "quit")
        {
            Driver.Press(Key.Escape);
            Level.getHUD()!.quitFromPauseMenu();
        }
        else
        {
            Level.getHUD()!.restartLevel();
        }

        var left = Level;
        Driver.RunUntil(() => left.IsDestroyed);
        Assert.Equal(1, Clock.TimeScale);
        Assert.Empty(Driver.Runtime.Mixer.SoundingLoops());
        Driver.RunUntil(() => way == "quit" || !LevelLoader.isLoadingInProgress());
        Run = Begin();
        Assert.Equal(first, Measure());

        string Measure()
        {
            var score = Level.m_score;
            Driver.Press(Key.Space);
            Driver.StepSeconds(3);
            var loops = string.Join(' ', Driver.Runtime.Mixer.SoundingLoops());
            var zoom = Level.m_game_camera.OrthographicSize;
            return $"{Level.m_score - score:0} {Ninja.Object.Position:0.00} {zoom} {Clock.TimeScale} {loops}";
        }
    }
}
