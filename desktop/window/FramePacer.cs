using System.Diagnostics;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>Meets the game's frame rate on the display's beat, and measures the time between frames.</summary>
public sealed class FramePacer(Renderer renderer)
{
    private const float UsualRefreshRate = 60;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _beats;
    private bool _displayKeepsTime;
    private double _lastFrame;
    private double _due;

    /// <summary>How many refreshes a frame lasts: the lowest rate that is not below the target. 59.94 counts as 60.</summary>
    public static int BeatsPerFrame(float refreshRate, int targetRate) =>
        targetRate > 0 ? Math.Max(1, (int)(refreshRate * 1.01f / targetRate)) : 1;

    /// <summary>Sleeps until the next frame is due.</summary>
    /// <param name="refreshRate">The display's, or 0 when it does not say.</param>
    public void Wait(float refreshRate, int targetRate)
    {
        refreshRate = refreshRate > 0 ? refreshRate : UsualRefreshRate;
        if (BeatsPerFrame(refreshRate, targetRate) is var wanted && wanted != _beats)
        {
            _beats = wanted;
            _displayKeepsTime = renderer.PresentEvery(_beats);
            if (!_displayKeepsTime)
            {
                renderer.PresentEvery(1);
            }
        }

        // Some drivers accept a beat and do not keep it, so the timer always runs: just ahead, where it is only the fallback.
        var now = _clock.Elapsed.TotalSeconds;
        _due = Math.Max(now, _due + _beats / refreshRate * (_displayKeepsTime ? 0.99 : 1));
        SDL_DelayNS((ulong)((_due - now) * 1e9));
    }

    /// <summary>The seconds since it was last asked.</summary>
    public float TakeElapsed()
    {
        var before = _lastFrame;
        _lastFrame = _clock.Elapsed.TotalSeconds;
        return (float)(_lastFrame - before);
    }
}
