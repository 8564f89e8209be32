using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>Waits for seconds of scaled game time, so it stands still while the game is paused.</summary>
public sealed class TimeRoutine(float delay) : DelayRoutine<float>(delay)
{
    protected override float Now => Clock.Time;
}
