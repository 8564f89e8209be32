using SDL;
using static SDL.SDL3;

namespace Tovarin.Playtest;

/// <summary>This program with a window of the bench's size and nothing else: what any SDL game costs before it draws.</summary>
internal static unsafe class BareWindow
{
    private const int Frames = 120;

    public static BareWindowReport Measure()
    {
        if (OperatingSystem.IsLinux())
        {
            // As the game asks for: without it SDL would settle for a driver that shows nothing.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" ? "x11" : "wayland,x11");
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new SdlException("open a window, as there is no display");
        }

        var window = SDL_CreateWindow("Tovarin", 540, 960, 0);
        var renderer = window == null ? null : SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            throw new SdlException("draw in a window");
        }

        var firstFrame = 0d;
        for (var frame = 0; frame < Frames; frame++)
        {
            SDL_PumpEvents();
            SDL_SetRenderDrawColor(renderer, 40, 30, 60, 255);
            SDL_RenderClear(renderer);
            SDL_RenderPresent(renderer);
            firstFrame = frame == 0 ? BenchCommand.SinceStart() : firstFrame;
            SDL_Delay(16);
        }

        var peak = BenchCommand.PeakMib();
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return new(peak, firstFrame);
    }
}
