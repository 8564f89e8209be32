using SDL;

namespace Tovarin.Desktop;

/// <summary>Where the game's screen lies in an output of any size: as large as fits, centred, on whole pixels.</summary>
public readonly struct Letterbox
{
    private readonly Vector2 _screen;
    private readonly Vector2 _corner;
    private readonly Vector2 _size;

    public Letterbox(Vector2 screen, Vector2 output)
    {
        _screen = screen;
        _size = Vector2.Max(Vector2.One, Vector2.Round(screen * Math.Min(output.X / screen.X, output.Y / screen.Y)));
        _corner = Vector2.Truncate((output - _size) / 2);
    }

    /// <summary>Output pixels to a pixel of the game's screen.</summary>
    public Vector2 Scale => _size / _screen;

    public SDL_Rect Area => ToOutput(new Rect(Vector2.Zero, _screen));

    /// <summary>A point of the game's screen that is counted from its top left corner, on the output.</summary>
    public Vector2 FromTopLeft(Vector2 point) => _corner + point * Scale;

    /// <summary>A point of the game's screen (y up) on the output (y down).</summary>
    public Vector2 ToOutput(Vector2 point) => FromTopLeft(new(point.X, _screen.Y - point.Y));

    public SDL_Rect ToOutput(Rect rect)
    {
        var topLeft = Vector2.Round(ToOutput(new Vector2(rect.Left, rect.Top)));
        var extent = Vector2.Round(ToOutput(new Vector2(rect.Right, rect.Bottom))) - topLeft;
        return new() { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)extent.X, h = (int)extent.Y };
    }

    /// <summary>A point of the output on the game's screen, counted from its top left corner.</summary>
    public Vector2 ToTopLeft(Vector2 point) => (point - _corner) / Scale;

    /// <summary>A point of the output (y down) on the game's screen (y up).</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var fromTop = ToTopLeft(point);
        return new(fromTop.X, _screen.Y - fromTop.Y);
    }
}
