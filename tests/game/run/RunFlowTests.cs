/*
 * Plays climbs through pauses, falls, boosts, the high score banner and restarts, and checks what
 * moves, sounds and is stored at each point. The base class begins the climb when Run is first
 * read, which is why some tests set the frame rate or a saved score before they touch it. Ninja
 * and Level are read through Run, so they belong to the old climb until Run is assigned again.
 * Each test sets up a situation, lets the driver step a known time or run until a condition holds,
 * and then compares readings.
 */
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Run;

public sealed class RunFlowTests : RunTest
{
    [IsolatedTheory]
    [InlineData("back key", 60)]
    [InlineData("suspension", 60)]
    [InlineData("back key", 30)]
    [InlineData("suspension", 144)]
    public void A_pause_stops_everything_until_the_countdown_is_over(string cause, int framesPerSecond)
    {
        // Set before Run is first read, so the climb begins at this frame rate too.
        Driver.FrameSeconds = 1f / framesPerSecond;

        // Something on the wall, something on the screen, and a star in flight.
        Run.Send(new("climber"));
        Run.Send(new("bird", command: "easy"));
        Run.Send(new("thrower", command: "easy"), reversed: true);
        // Keeps the enemies sent above from ending the run before the pause is tested.
        Ninja.executeTemporaryInvulnerability(1000);
        Driver.StepSeconds(0.6f);
        Run.Tap();
        Driver.Step(5);
        if (cause == "back key")
        {
            Driver.Press(Key.Escape);
        }
        else
        {
            Driver.Suspend();
            // Going to the background does not pause by itself; the pause is there only after the
            // return and one more frame.
            Assert.False(Level.m_paused);
            Driver.Resume();
            Driver.Step();
        }

        var frozen = State();
        Driver.StepSeconds(1);
        // This Escape starts the countdown. The Escape and Space below fall inside it, and must
        // neither end it early nor count as a jump. The world stays frozen for about 2.2 s from
        // here and moves again within the next 0.6 s.
        Driver.Press(Key.Escape);
        Driver.StepSeconds(1);
        Driver.Press(Key.Escape);
        Driver.Press(Key.Space);
        Driver.StepSeconds(1.2f);
        Assert.Equal(frozen, State());
        Assert.Equal(3, Driver.Runtime.Mixer.TimesPlayed("countdown"));

        Driver.StepSeconds(0.6f);
        // The one jump is the tap made before the pause. It was cut off in flight, and reaches the
        // right wall only now.
        Assert.Equal((false, 1f, 1), (Level.m_paused, Clock.TimeScale, Ninja.m_total_jumps));
        Near.Equal(NinjaBehavior.RightPosition, Ninja.Object.Position);

        // The enemies' positions are joined into text because the tuple compares its parts with
        // Equals, which for a lazy sequence would compare references and not positions.
        object State() =>
            (Level.m_score, Ninja.Object.Position, string.Join(' ', Run.Enemies.active_enemies.Select(enemy => enemy.Object.Position)));
    }

    [IsolatedTheory]
    [InlineData("falling", "back key")]
    [InlineData("falling", "return")]
    [InlineData("revive offer", "back key")]
    [InlineData("revive offer", "return")]
    [InlineData("game over", "back key")]
    [InlineData("game over", "return")]
    [InlineData("rewarded video", "return")]
    [InlineData("paused", "return")]
    public void Neither_the_back_key_nor_a_return_from_the_background_pauses_a_run_out_of_play(string state, string way)
    {
        Run.Game.Step(2);
        switch (state)
        {
            case "falling":
                Ninja.forceKill();
                break;
            case "revive offer":
                FallToTheEnd();
                break;
            case "game over":
                FallToTheEnd();
                Driver.Click("ReviveOffer/Refuse");
                Driver.RunUntil(() => Level.getHUD()!.m_hudstate == HUDRelay.HUDState.Gameover);
                break;
            case "rewarded video":
                IncentAdManager.incent_ad_playing = true;
                break;
            case "paused":
                // As the shield information pauses it: with no pause menu, which a return must not bring.
                Level.getHUD()!.pauseGame();
                break;
        }

        Driver.Step(5);
        // Read before the key or the return, so that the check below is for no change. In the
        // paused case that means still paused, and a menu no more clickable than it was.
        var (paused, menu) = (Level.m_paused, Driver.CanClick("PauseMenu/Resume"));
        if (way == "back key")
        {
            Driver.Press(Key.Escape);
        }
        else
        {
            Driver.Suspend();
            Driver.Resume();
        }

        Driver.StepSeconds(1);
        Assert.Equal((paused, menu), (Level.m_paused, Driver.CanClick("PauseMenu/Resume")));
        // Guards the setup: without it, a state that had paused the run by itself would pass the
        // comparison above.
        Assert.Equal(state == "paused", Level.m_paused);
    }

    [IsolatedFact]
    public void A_pause_silences_the_feet_until_the_run_goes_on_and_ends_a_boosts_loop_for_good()
    {
        Run.Game.Step(2);
        Assert.Equal(["footsteps"], Driver.Runtime.Mixer.SoundingLoops());
        PauseAndGoOn(() => Assert.Empty(Driver.Runtime.Mixer.SoundingLoops()));
        Assert.Equal(["footsteps"], Driver.Runtime.Mixer.SoundingLoops());

        Run.StartBoost("bird");
        Driver.StepSeconds(0.5f);
        Assert.Equal(["bonus_loop_bird"], Driver.Runtime.Mixer.SoundingLoops());
        PauseAndGoOn(() => Assert.Empty(Driver.Runtime.Mixer.SoundingLoops()));
        // Shows that the boost outlasted the pause, so the silence checked next is not just the
        // boost having ended.
        Assert.True(Run.IsBoosting);
        Assert.Empty(Driver.Runtime.Mixer.SoundingLoops());

        void PauseAndGoOn(Action whilePaused)
        {
            Driver.Press(Key.Escape);
            Driver.Step();
            whilePaused();
            Driver.Press(Key.Escape);
            // Runs through the whole countdown; the extra frame after it gives the loops a chance
            // to start again before they are read.
            Driver.RunUntil(() => !Level.m_paused);
            Driver.Step();
        }
    }

    [IsolatedTheory]
    [InlineData("running", "footsteps")]
    [InlineData("boosting", "bonus_loop_bird")]
    public void The_players_loops_end_with_the_player_and_not_only_with_its_scene(string state, string loop)
    {
        Run.Game.Step(2);
        if (state == "boosting")
        {
            Run.StartBoost("bird");
        }

        Driver.Step(2);
        Assert.Equal([loop], Driver.Runtime.Mixer.SoundingLoops());
        // Destroys the player alone and leaves the level standing, so the loop cannot be ended by
        // the scene's unloading.
        Ninja.Object.Destroy();
        Driver.Step(2);
        Assert.Empty(Driver.Runtime.Mixer.SoundingLoops());
    }

    [IsolatedFact]
    public void A_strike_in_the_very_frame_of_a_pause_waits_until_the_run_goes_on()
    {
        Run.Send(new("climber"));
        // Put onto the player before the key is pressed, so that the strike and the pause meet in
        // one frame. The frozen world keeps the enemy there, and the strike lands once the
        // countdown is over.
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
        // Taken once the fall has begun. The score must not grow after this, or the stored values
        // below would differ from it.
        var score = (int)Level.m_score;
        Assert.Equal(WallManager.ScrollState.Reverse, Level.m_wall_manager.m_state);
        Driver.StepSeconds(0.55f);
        Near.Equal(new(0, -2.71f, 0), Ninja.Object.Position);
        Driver.StepSeconds(1.65f);
        Assert.Equal((WallManager.ScrollState.Stopped, false), (Level.m_wall_manager.m_state, Level.game_complete));

        Driver.Click("ReviveOffer/Refuse");
        Driver.RunUntil(() => Level.getHUD()!.m_hudstate == HUDRelay.HUDState.Gameover);
        // The store had no earlier run, so both values equal this run's score. A score of 57
        // counted twice would give a total of 114.
        Assert.Equal((score, score), (UserdataManager.getHighScore("brevin"), UserdataManager.getTotalDistanceRun()));
        Assert.Empty(Driver.Runtime.Mixer.SoundingLoops());
    }

    [IsolatedTheory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void The_high_score_is_celebrated_once_in_a_slow_motion_that_never_stops_time(float frameSeconds)
    {
        Driver.RunToMenu();
        // Must be stored before the climb begins, and Run is assigned directly so that its getter
        // does not begin another one.
        UserdataManager.setHighScore("brevin", 200);
        Run = Climb.Begin(Driver, "brevin");
        Ninja.executeTemporaryInvulnerability(1000);
        Driver.FrameSeconds = frameSeconds;
        var size = Level.m_game_camera.OrthographicSize;

        // Quiet scenarios, one after another, so that the banner comes in the frame after it is due.
        var scenarios = Level.Object.Get<ScenarioManager>();
        (scenarios.scenario_debug, scenarios.m_debug_scenarios) = (true, [new("calm", 0.01f, [])]);
        Driver.RunUntil(() => Scenes.Find<HiscoreBannerBehavior>() is not null, 30);
        // For a best of 200 the banner is due at 170. The score gains 34 a second, so three frames
        // of slack allow up to 180.2 at 0.1 s a frame and 171.7 at 60 frames a second.
        Assert.InRange(Level.m_score, 170, 170 + (3 * frameSeconds * 34));

        // The slow motion eases down and back up over half a second of its own slowed time each way: two real seconds.
        var (slowest, closest, slowSeconds) = (1f, size, 0f);
        Driver.RunUntil(() =>
        {
            (slowest, closest) = (Math.Min(slowest, Clock.TimeScale), Math.Min(closest, Level.m_game_camera.OrthographicSize));
            // Adds real frame time, not slowed time, for as long as the clock runs below full
            // speed.
            slowSeconds += Clock.TimeScale < 1 ? frameSeconds : 0;
            return Scenes.Find<HiscoreBannerBehavior>() is null;
        });
        Assert.Equal(0.2f, slowest, 0.001f);
        Assert.Equal(0.9f * size, closest, 0.001f);
        // Leaves 0.3 s on either side of the two seconds, which is three of the longer frames.
        Assert.InRange(slowSeconds, 1.7f, 2.3f);
        Assert.Equal((1f, size, true), (Clock.TimeScale, Level.m_game_camera.OrthographicSize, Ninja.ignore_time_scale));
        Assert.False(Driver.TryRunUntil(() => Scenes.Find<HiscoreBannerBehavior>() is not null, 10));
    }

    [IsolatedFact]
    public void What_a_run_set_going_stops_with_the_run_even_in_the_middle_of_its_countdown()
    {
        // Held in locals because they are still read after the level has been destroyed.
        var (hud, camera, trail) = (Level.getHUD()!, Level.m_game_camera, Ninja.m_particle_trail);
        var size = camera.OrthographicSize;
        Run.Send(new("hiscore"));
        // Waits for the middle of the slow motion, with both the time scale and the zoom visibly
        // on their way, so that quitting has something unfinished to stop.
        Driver.RunUntil(() => TimeScaleManager.hiscore_timescale < 0.6f && camera.OrthographicSize < 0.99f * size);
        Ninja.changeParticleTrailColor(Color.Hex(0x2040FF));
        Driver.Step(2);
        Driver.Press(Key.Escape);
        Driver.Press(Key.Escape);
        Driver.RunUntil(() => hud.m_pause_countdowner.m_text.Text == "2");

        var left = Level;
        hud.quitFromPauseMenu();
        Driver.RunUntil(() => left.IsDestroyed);
        var gone = Readings();
        var slowest = 1f;
        // Starts from 1 and keeps the minimum of the frames that follow, so a single frame of
        // leftover slow motion would show.
        Driver.AfterFrame = () => slowest = Math.Min(slowest, TimeScaleManager.hiscore_timescale);
        Driver.StepSeconds(3);

        Assert.Equal(gone, Readings());
        Assert.Equal(1, slowest);

        // One reading for each thing left unfinished: the trail's colour change, the zoom, the
        // countdown's number and its sound.
        string Readings() => $"{trail.StartColor} {camera.OrthographicSize} {hud.m_pause_countdowner.m_text.Text} "
            + Driver.Runtime.Mixer.TimesPlayed("countdown");
    }

    [IsolatedFact]
    public void A_fixture_leaves_once_it_is_done_and_beyond_seven_units()
    {
        // With the walls at rest the balconies stay at the heights given below, so only time and
        // distance decide.
        Level.m_wall_manager.stopScrolling();
        Run.Send(new("balcony"));
        Run.Send(new("balcony"), reversed: true);
        var (beyond, within) = (Run.Enemies.active_enemies[0], Run.Enemies.active_enemies[1]);
        beyond.setWallRelativePosition(beyond.Object.Position with { Y = 7.1f });
        within.setWallRelativePosition(within.Object.Position with { Y = -6.9f });

        // A balcony is done four seconds after it came.
        Driver.StepSeconds(3.9f);
        Assert.True(beyond.Object.IsActive);
        Driver.StepSeconds(0.2f);
        // Leaving takes both conditions. At 3.9 s the balcony at 7.1 was not yet done, and at 4.1
        // s the one at -6.9 is done but still within seven units.
        Assert.Equal((false, true), (beyond.Object.IsActive, within.Object.IsActive));
    }

    [IsolatedFact]
    public void The_score_runs_three_times_as_fast_in_a_boost_and_the_distance_on_foot_stands_still()
    {
        Assert.Equal((34, 34), OneSecond());
        Run.StartBoost("bird");
        // Three times 34 is 102, while the distance on foot gains nothing.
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

        // Run has not been assigned again, so this is still the level being left.
        var left = Level;
        Driver.RunUntil(() => left.IsDestroyed);
        Assert.Equal(1, Clock.TimeScale);
        Assert.Empty(Driver.Runtime.Mixer.SoundingLoops());
        // Only a restart loads a level by itself, and that has to finish before a new climb is
        // begun; after quitting there is nothing to wait for.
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
            // The score is a difference and the numbers are rounded, so that neither the starting
            // score nor tiny float errors set the two runs apart.
            return $"{Level.m_score - score:0} {Ninja.Object.Position:0.00} {zoom} {Clock.TimeScale} {loops}";
        }
    }
}
