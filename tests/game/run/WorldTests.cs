/*
 * Checks scrolling and time scaling by stepping a set number of frames and comparing the outcome
 * with sums worked out by hand. Cases at 32 and 64 frames per second show that movement follows
 * elapsed time and not the number of frames. Each test builds its manager from bare scene objects
 * and drives it through fields, methods or statics.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Run;

public sealed class WorldTests : EngineTest
{
    /// <summary>
    /// A frame of 1/64 second moves 0.1. Going down, -9.3 becomes -9.4 and wraps by 17.92 to 8.52;
    /// reversed, 9.3 becomes 9.4 and wraps to -8.52, while -9.3 just rises to -9.2.
    /// </summary>
    [Theory]
    [InlineData(WallManager.ScrollState.Standard, 0, -0.1f, -0.1f)]
    [InlineData(WallManager.ScrollState.Standard, -9.3f, 8.52f, -0.1f)]
    [InlineData(WallManager.ScrollState.Reverse, -9.3f, -9.2f, -0.1f)]
    [InlineData(WallManager.ScrollState.Reverse, 9.3f, -8.52f, -0.1f)]
    [InlineData(WallManager.ScrollState.Stopped, -9.3f, -9.3f, 0)]
    [InlineData(WallManager.ScrollState.Standard, 0, -0.05f, -0.05f, 0.5f)]
    [InlineData(WallManager.ScrollState.Standard, 0, -0.2f, -0.2f, 1, 32)]
    public void A_wall_unit_wraps_either_way_and_the_ground_only_sinks(
        WallManager.ScrollState state, float from, float to, float groundTo, float timeScale = 1, int framesPerSecond = 64)
    {
        Clock.TimeScale = timeScale;
        var (unit, ground) = (SceneObject.Create("unit"), SceneObject.Create("ground"));
        unit.Position = new(0, from, 0);
        SceneObject.Create("walls").Add(new WallManager
        {
            m_state = state,
            scroll_speed = 0.1f / Frame,
            wall_units = [unit.Add(new WallUnitBehavior { left_wall = unit.Child("left"), right_wall = unit.Child("right") })],
            foreground = ground,
        });
        Step(1, 1f / framesPerSecond);

        Near.Equal(new(0, to, 0), unit.Position);
        Near.Equal(new(0, groundTo, 0), ground.Position);
        // 3.2 game seconds at 6.4 units each carry the ground about 20 units down, far enough to
        // be destroyed. Dividing by the time scale keeps that distance equal in the slowed case.
        StepSeconds(3.2f / timeScale);
        Assert.Equal(state != WallManager.ScrollState.Stopped, ground.IsDestroyed);
    }

    [Theory]
    [InlineData(64)]
    [InlineData(32)]
    public void Each_background_layer_scrolls_at_its_own_speed_and_one_without_a_speed_stays(int framesPerSecond)
    {
        SceneObject[] layers = [SceneObject.Create("far"), SceneObject.Create("near"), SceneObject.Create("odd")];
        var background = SceneObject.Create("sky").Add(new BackgroundManager { mesh_layers = layers, scroll_speeds = [1, 4] });
        Step(framesPerSecond, 1f / framesPerSecond);
        background.reverseScrolling();
        Step(framesPerSecond / 4, 1f / framesPerSecond);
        background.stopScrolling();
        Step(framesPerSecond, 1f / framesPerSecond);

        // One second down and a quarter back up give -1 + 0.25 and -4 + 1. The frame times are
        // binary fractions, so exact comparison holds.
        Assert.Equal([-0.75f, -3, 0], layers.Select(layer => layer.Position.Y));
        Assert.Equal(["Mismatch between layer count and speeds"], Errors);
    }

    /// <summary>
    /// A scale of 1 counts as not in force and lets the next one decide. The last row proves rank
    /// rather than minimum: the pause's 0.33 beats the smaller 0.2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3, 3)]
    [InlineData(1, 0.2f, 3, 0.2f)]
    [InlineData(0.33f, 0.2f, 3, 0.33f)]
    public void The_pause_wins_over_the_slow_motion_and_that_over_a_boost(float pause, float slowMotion, float boost, float scale)
    {
        SceneObject.Create("time").Add(new TimeScaleManager());
        TimeScaleManager.pause_timescale = pause;
        TimeScaleManager.hiscore_timescale = slowMotion;
        TimeScaleManager.boost_timescale = boost;
        Step();

        Assert.Equal(scale, Clock.TimeScale);
    }
}
