using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>Hands what the player does in the window to the engine's input queue, and follows the window's state.</summary>
public sealed unsafe class WindowEvents(GameWindow window, InputQueue input)
{
    private bool _focused = true;
    private bool _minimised;

    public bool IsClosed { get; private set; }

    /// <summary>The player has turned to something else.</summary>
    public bool IsAway => !_focused || _minimised;

    /// <summary>The picture was lost or resized since the last <see cref="Read"/>.</summary>
    public bool NeedsRedraw { get; private set; }

    /// <summary>Closes the window as its close button would. Any thread may call it.</summary>
    public static void AskToClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>
    /// The double-click time that the player set for SDL, in seconds, or 0 where none is set. SDL reports no other.
    /// </summary>
    public static double DoubleClickSeconds() =>
        double.TryParse(SDL_GetHint(SDL_HINT_MOUSE_DOUBLE_CLICK_TIME), NumberStyles.None, CultureInfo.InvariantCulture, out var ms)
            ? ms / 1000
            : 0;

    /// <summary>Sleeps until there is something to read.</summary>
    public static void Await() => SDL_WaitEvent(null);

    /// <summary>Takes every event that is waiting.</summary>
    public void Read()
    {
        NeedsRedraw = false;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            FollowWindow(next.Type);
            if (!IsAway)
            {
                PassOn(next);
            }
        }
    }

    /// <summary>A new window gains and loses the focus as it comes up. That is not the player leaving.</summary>
    public void AssumePresent() => (_focused, _minimised) = (true, false);

    private void FollowWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT: IsClosed = true; break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED: _focused = true; break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST: _focused = false; break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED: _minimised = true; break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED: _minimised = false; break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED: NeedsRedraw = true; break;
            case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET: window.Renderer.ReloadTextures(); break;
        }
    }

    // SDL reports the first finger on a touch screen as the mouse, and the game wants no second one.
    private void PassOn(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(window.ToScreen(next.button.x, next.button.y), time: Seconds(next.button.timestamp));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(window.ToScreen(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(window.ToScreen(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(window.ToScreen(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !next.key.repeat && KeyOf(next.key.key) is not Key.None and var key:
                input.KeyDown(key, Seconds(next.key.timestamp));
                break;
        }
    }

    private static double Seconds(ulong nanoseconds) => nanoseconds / 1e9;

    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        _ => Key.None,
    };
}
