namespace Tovarin.Game;

/// <summary>Sets the speed of game time: the pause wins over the high-score slow motion, and that over a boost.</summary>
public sealed class TimeScaleManager : Component
{
    public static float boost_timescale = 1;
    public static float hiscore_timescale = 1;
    public static float pause_timescale = 1;

    public static void resetAllTimeScales() => Clock.TimeScale = boost_timescale = hiscore_timescale = pause_timescale = 1;

    public static float GetTimeScale() => Clock.TimeScale;

    protected override void OnCreate() => resetAllTimeScales();

    // Late, so that a pause or a boost begun anywhere in this frame's steps governs the whole of the next.
    protected override void OnLateFrame() => Clock.TimeScale =
        pause_timescale < 1 ? pause_timescale : hiscore_timescale < 1 ? hiscore_timescale : Math.Max(boost_timescale, 1);

    // The loading screen and the menus count game time too, however the run was left.
    protected override void OnDestroy() => resetAllTimeScales();
}
