using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>Waits for a number of frames.</summary>
public sealed class FramesRoutine(int delay) : DelayRoutine<int>(delay)
{
    protected override int Now => Clock.FrameCount;
}
