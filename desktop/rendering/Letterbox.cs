using SDL;

namespace Tovarin.Desktop;

/// <summary>Where the game's screen lies in an output of any size: as large as fits, centred, on whole pixels.</summary>
public readonly struct Letterbox
{
    private readonly Vector2 screen;
    private readonly Vector2 corner;
    private readonly Vector2 size;

    public Letterbox(Vector2 screen, Vector2 output)
    {
        this.screen = screen;
        size = Vector2.Max(Vector2.One, Vector2.Round(screen * Math.Min(output.X / screen.X, output.Y / screen.Y)));
        corner = Vector2.Truncate((output - size) / 2);
    }

    /// <summary>Output pixels to a pixel of the game's screen.</summary>
    public Vector2 Scale => size / screen;

    public SDL_Rect Area => ToOutput(new Rect(Vector2.Zero, screen));

    /// <summary>A point of the game's screen that is counted from its top left corner, on the output.</summary>
    public Vector2 FromTopLeft(Vector2 point) => corner + point * Scale;

    /// <summary>A point of the game's screen (y up) on the output (y down).</summary>
    public Vector2 ToOutput(Vector2 point) => FromTopLeft(new(point.X, screen.Y - point.Y));

    public SDL_Rect ToOutput(Rect rect)
    {
        var topLeft = Vector2.Round(ToOutput(new Vector2(rect.Left, rect.Top)));
        var extent = Vector2.Round(ToOutput(new Vector2(rect.Right, rect.Bottom))) - topLeft;
        return new() { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)extent.X, h = (int)extent.Y };
    }

    /// <summary>A point of the output (y down) on the game's screen (y up).</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var fromTop = (point - corner) / Scale;
        return new(fromTop.X, screen.Y - fromTop.Y);
    }
}
