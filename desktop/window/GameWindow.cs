using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>The window: portrait, as tall as fits the display, and resizable.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Tovarin";

    /// <summary>What a title bar and a little air take of the display's height.</summary>
    private const int HeadRoom = 64;

    /// <summary>
    /// Pixels below which the window cannot be made smaller: at 400, text of the usual size, 48 of the phone screen's 1920,
    /// is still 10 pixels tall.
    /// </summary>
    private const int LeastHeight = 400;

    private readonly SDL_Window* _window;
    private readonly WindowIcon _icon;
    private Letterbox _box;

    /// <param name="screen">The screen that the game sees.</param>
    public GameWindow(Vector2 screen)
    {
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "tovarin");

        // With no display SDL would settle for a driver that shows nothing, and the game would run unseen for ever.
        if (OperatingSystem.IsLinux())
        {
            var drivers = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" ? "x11" : "wayland,x11";
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, drivers, SDL_HintPriority.SDL_HINT_DEFAULT);
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new SdlException("open a window, as there is no display");
        }

        // Nothing is drawn by depth. Without a depth buffer a software rasteriser also skips whatever a solid picture hides.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);

        var size = screen * LargestScale(screen);
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        _window = SDL_CreateWindow(Title, (int)MathF.Round(size.X), (int)MathF.Round(size.Y), Flags);
        if (_window == null)
        {
            throw new SdlException("open a window");
        }

        // Choosing a graphics driver can make the window anew, so it stays hidden until then.
        Renderer = new(_window);
        SDL_SetWindowMinimumSize(_window, (int)(LeastHeight * screen.X / screen.Y), LeastHeight);
        SDL_ShowWindow(_window);
        _box = new(screen, size);
        _icon = new();
    }

    public Renderer Renderer { get; }

    /// <summary>Of the display that the window is on; 0 when it does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode == null ? 0 : mode->refresh_rate;
        }
    }

    /// <summary>Shows the last frame of this runtime. One that looks just like the frame before is not drawn again.</summary>
    /// <param name="redraw">Draws it all the same, as when the window has lost its picture.</param>
    public void Show(Runtime runtime, bool redraw = false)
    {
        if (redraw || !Renderer.IsUnchanged(runtime))
        {
            _box = Renderer.Draw(runtime);
            Renderer.Present();
        }

        _icon.ShowWhenReady(_window);
    }

    /// <summary>The point of the game's screen that was last shown at this place in the window.</summary>
    public Vector2 ToScreen(float x, float y) => _box.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    public void Dispose()
    {
        Renderer.Dispose();
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static float LargestScale(Vector2 screen)
    {
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)
            ? Math.Min(room.w / screen.X, Math.Max(LeastHeight, room.h - HeadRoom) / screen.Y)
            : 0.5f;
    }
}
