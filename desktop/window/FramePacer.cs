using System.Diagnostics;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>Meets the game's frame rate on the display's beat, and measures the time between frames.</summary>
public sealed class FramePacer(Renderer renderer)
{
    private const float UsualRefreshRate = 60;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int beats;
    private bool displayKeepsTime;
    private double lastFrame;
    private double due;

    /// <summary>How many refreshes a frame lasts: the lowest rate that is not below the target. 59.94 counts as 60.</summary>
    public static int BeatsPerFrame(float refreshRate, int targetRate) =>
        targetRate > 0 ? Math.Max(1, (int)(refreshRate * 1.01f / targetRate)) : 1;

    /// <summary>Sleeps until the next frame is due.</summary>
    /// <param name="refreshRate">The display's, or 0 when it does not say.</param>
    public void Wait(float refreshRate, int targetRate)
    {
        refreshRate = refreshRate > 0 ? refreshRate : UsualRefreshRate;
        if (BeatsPerFrame(refreshRate, targetRate) is var wanted && wanted != beats)
        {
            beats = wanted;
            displayKeepsTime = renderer.PresentEvery(beats);
            if (!displayKeepsTime)
            {
                renderer.PresentEvery(1);
            }
        }

        // Some drivers accept a beat and do not keep it, so the timer always runs: just ahead, where it is only the fallback.
        var now = clock.Elapsed.TotalSeconds;
        due = Math.Max(now, due + beats / refreshRate * (displayKeepsTime ? 0.99 : 1));
        SDL_DelayNS((ulong)((due - now) * 1e9));
    }

    /// <summary>The seconds since it was last asked.</summary>
    public float TakeElapsed()
    {
        var before = lastFrame;
        lastFrame = clock.Elapsed.TotalSeconds;
        return (float)(lastFrame - before);
    }
}
