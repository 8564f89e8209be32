namespace Tovarin.Engine;

/// <summary>
/// Remembers the targets of the last frames drawn, so that a press can tell whether what it reaches has settled: a control
/// that has just appeared, slid or been uncovered under the pointer takes no press until it has stayed so for
/// <see cref="Seconds"/>. People click twice 80 to 400 ms apart, and the second click must not land on what the first
/// one brought up.
/// </summary>
internal sealed class Settling
{
    /// <summary>How long what a press or a key reaches must have stayed as it is.</summary>
    public const float Seconds = 0.45f;

    // Enough for the settling time at 240 frames a second; a history that still stood still beyond that has settled.
    private const int Frames = 128;

    // A button that bobs or throbs a little still carries its key; one that slides does not.
    private const float Drift = 3;

    private readonly List<PointerTarget>[] _frames = [.. Enumerable.Range(0, Frames).Select(_ => new List<PointerTarget>(64))];
    private readonly double[] _times = new double[Frames];
    private int _newest = -1;
    private int _count;

    /// <summary>Keeps a copy of the targets of the frame just drawn, at this real time.</summary>
    public void Remember(List<PointerTarget> targets, double time)
    {
        _newest = (_newest + 1) % Frames;
        _frames[_newest].Clear();
        _frames[_newest].AddRange(targets);
        _times[_newest] = time;
        _count = Math.Min(_count + 1, Frames);
    }

    /// <summary>Whether a press at this point has reached this button in every frame drawn in the settling time.</summary>
    public bool HasSettled(Vector2 point, UiButton button, double now) =>
        HasStayed(now, frame => frame.ButtonAt(point) == button);

    /// <summary>
    /// Whether the key has had this carrier, in much the same place, in every frame drawn in the settling time; with no
    /// carrier, whether no control carried it and the panels and overlays stood still, since the back key acts on them.
    /// </summary>
    public bool HasSettled(Key key, (UiButton Button, Rect Area)? carrier, double now)
    {
        var newest = new PointerTargets(_frames[Math.Max(_newest, 0)], live: false);
        return HasStayed(now, frame => (frame.CarrierOf(key), carrier) switch
        {
            (null, null) => key != Key.Escape || frame.HasCoverOf(newest),
            ({ } was, { } @is) => was.Button == @is.Button && IsNear(was.Area, @is.Area),
            _ => false,
        });
    }

    private static bool IsNear(Rect a, Rect b) =>
        Math.Abs(a.Left - b.Left) + Math.Abs(a.Bottom - b.Bottom) + Math.Abs(a.Right - b.Right) + Math.Abs(a.Top - b.Top) <= Drift;

    private bool HasStayed(double now, Func<PointerTargets, bool> same)
    {
        for (var back = 0; back < _count; back++)
        {
            var index = (_newest - back + Frames) % Frames;
            if (!same(new(_frames[index], live: false)))
            {
                return false;
            }

            if (_times[index] <= now - Seconds)
            {
                return true;
            }
        }

        return _count == Frames;
    }
}
