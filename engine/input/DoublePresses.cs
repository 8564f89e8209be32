namespace Tovarin.Engine;

/// <summary>
/// Tells the second half of a double click or a double key press, which must not act on what the first half brought up.
/// People press twice 80 to 400 ms apart. A press is refused when it follows the press before it of its kind (a click, or
/// the same key) within <see cref="Seconds"/> and near the same place, and reaches a control that is not what the first
/// press of the series reached there: one that it put on screen, moved, or gave another meaning. Every other press is
/// answered, the first one on a panel that is still sliding in too.
/// </summary>
internal sealed class DoublePresses
{
    /// <summary>The shortest double-click time; a system that sets a longer one is followed.</summary>
    public const double ShortestSeconds = 0.45;

    /// <summary>How far apart, in screen pixels, the two clicks of a double click can land.</summary>
    public const float Reach = 64;

    // A button that bobs or throbs a little is still where it was; one that slides is not.
    private const float Drift = 3;

    private readonly List<PointerTarget> _before = new(64);
    private Press? _last;

    /// <summary>The double-click time, at least <see cref="ShortestSeconds"/>.</summary>
    public double Seconds
    {
        get;
        set => field = Math.Max(ShortestSeconds, value);
    } = ShortestSeconds;

    /// <summary>
    /// Whether a press, at this point or of this key, made now is the second half of a double one. A press that had to wait
    /// for another to be answered in its frame was made before the player saw that answer, so it counts as one wherever it is.
    /// </summary>
    public bool Refuses(Vector2 point, Key key, PointerTargets now, PressTime time, bool waited)
    {
        if (_last is not { } last || !(waited || last.Key == key && IsSoon(last.Time, time) && IsNear(last, point, key)))
        {
            return false;
        }

        var before = new PointerTargets(_before, live: false);
        return key == Key.None
            ? !IsSame(before.HitAt(point), now.HitAt(point))
            : !IsSame(before.CarrierOf(key), now.CarrierOf(key)) ||
              key == Key.Escape && now.CarrierOf(key) is null && !before.HasCoverOf(now);
    }

    /// <summary>
    /// Remembers a press. One that is answered begins a series, with the screen that it acted on; one that is refused carries
    /// the series on, so that a third quick click is held to what the first one reached.
    /// </summary>
    public void Pressed(Vector2 point, Key key, List<PointerTarget> drawn, PressTime time, bool refused)
    {
        if (!refused)
        {
            _before.Clear();
            _before.AddRange(drawn);
        }

        _last = new(point, key, time);
    }

    // Gaps count in whole milliseconds, as a system's double-click time does.
    private bool IsSoon(PressTime before, PressTime now) =>
        Math.Round(((before.Host, now.Host) is ({ } then, { } at) ? at - then : now.Frame - before.Frame) * 1000) <
        Math.Round(Seconds * 1000);

    private static bool IsNear(Press last, Vector2 point, Key key) => key != Key.None || Vector2.Distance(last.Point, point) <= Reach;

    private static bool IsSame(PointerHit? before, PointerHit? now) => (before, now) switch
    {
        (null, null) => true,
        ({ } was, { } @is) => was.Button == @is.Button && was.Meaning == @is.Meaning && IsNear(was.Area, @is.Area),
        _ => false,
    };

    private static bool IsNear(Rect a, Rect b) =>
        Math.Abs(a.Left - b.Left) + Math.Abs(a.Bottom - b.Bottom) + Math.Abs(a.Right - b.Right) + Math.Abs(a.Top - b.Top) <= Drift;

    private readonly record struct Press(Vector2 Point, Key Key, PressTime Time);
}

/// <summary>
/// When a press happened: the time of the frame that delivered it, and the time on the host's clock where the host knows it,
/// which frames cannot round.
/// </summary>
internal readonly record struct PressTime(double Frame, double? Host);
