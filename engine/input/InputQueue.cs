namespace Tovarin.Engine;

/// <summary>
/// Keeps what the player did until the next frame delivers it, so that nothing between two frames is lost. Points are
/// screen pixels, origin bottom left; they are tested against the last frame drawn, which is what the player aimed at.
/// A frame answers one press or key: whatever follows waits for the next frame, and is refused there when that answer
/// changed what it reaches, as the second half of a double click is (see <see cref="DoublePresses"/>).
/// </summary>
public sealed class InputQueue
{
    private const float WheelStep = 140;
    private const float DragThreshold = 20;

    private readonly Queue<Event> _events = new(32);
    private readonly List<PointerTarget> _drawn;
    private readonly FrameTime _time;
    private readonly DoublePresses _doubles = new();
    private UiButton? _hovered;
    private UiButton? _pressed;
    private ScrollView? _scrolled;
    private long? _finger;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;
    private bool _answered;
    private long _deliveries;

    internal InputQueue(List<PointerTarget> drawn, FrameTime time) => (_drawn, _time) = (drawn, time);

    private enum Kind
    {
        Down,
        Move,
        Up,
        Wheel,
        Key,
    }

    internal bool BackPressed { get; private set; }

    internal bool MultiTouch { get; set; } = true;

    /// <summary>
    /// How soon a second press can follow the first and count as the second half of a double one. It is never shorter than
    /// 0.45 s; a host whose system sets a longer double-click time passes that on.
    /// </summary>
    public double DoublePressSeconds
    {
        get => _doubles.Seconds;
        set => _doubles.Seconds = value;
    }

    /// <summary>A pointer went down. <paramref name="time"/> is when, in seconds on the host's clock, where the host knows.</summary>
    public void PointerDown(Vector2 point, long finger = 0, double? time = null) => Enqueue(new(Kind.Down, point, finger, At: time));

    public void PointerMove(Vector2 point, long finger = 0) => Enqueue(new(Kind.Move, point, finger));

    public void PointerUp(Vector2 point, long finger = 0) => Enqueue(new(Kind.Up, point, finger));

    /// <summary>Positive notches scroll toward the top of a list.</summary>
    public void Wheel(Vector2 point, float notches) => Enqueue(new(Kind.Wheel, point, Notches: notches));

    /// <summary>
    /// A key went down. The host leaves out auto-repeats. <paramref name="time"/> is when, in seconds on the host's clock,
    /// where the host knows: the gap between two presses is then their own, not that of the frames that delivered them.
    /// </summary>
    public void KeyDown(Key key, double? time = null) => Enqueue(new(Kind.Key, Key: key, At: time));

    private PointerTargets Targets => new(_drawn);

    /// <summary>The live button that a press at this point reaches now, unless the press would be the second half of a double click.</summary>
    public UiButton? ButtonAt(Vector2 point) =>
        _doubles.Refuses(point, Key.None, Targets, new(_time.Unscaled, null), waited: false) ? null : Targets.ButtonAt(point);

    /// <summary>Whether a key pressed now would be answered: it is, unless it is the second half of a double key press.</summary>
    public bool Answers(Key key) => !_doubles.Refuses(default, key, Targets, new(_time.Unscaled, null), waited: false);

    internal void Deliver()
    {
        (BackPressed, _answered) = (false, false);
        _deliveries++;
        while (!BackPressed && !_answered && _events.TryDequeue(out var next))
        {
            var ours = _finger is null || _finger == next.Finger;
            var waited = next.Delivery < _deliveries;
            switch (next.Kind)
            {
                case Kind.Down when ours || MultiTouch: Press(next.Point, next.Finger, new(_time.Unscaled, next.At), waited); break;
                case Kind.Move when ours: Move(next.Point); break;
                case Kind.Up when ours: Release(next.Point); break;
                case Kind.Wheel: Targets.ScrollViewAt(next.Point)?.ScrollBy(-next.Notches * WheelStep); break;
                case Kind.Key: PressKey(next.Key, new(_time.Unscaled, next.At), waited); break;
            }
        }
    }

    /// <summary>Forgets what is held or waiting: its release may never be reported.</summary>
    internal void Cancel()
    {
        _events.Clear();
        LetGo();
    }

    private void Enqueue(Event next) => _events.Enqueue(next with { Delivery = _deliveries + 1 });

    private void PressKey(Key key, PressTime time, bool waited)
    {
        var refused = _doubles.Refuses(default, key, Targets, time, waited);
        _doubles.Pressed(default, key, _drawn, time, refused);
        if (refused)
        {
            return;
        }

        var carrier = Targets.CarrierOf(key);
        BackPressed = key == Key.Escape && carrier is null;
        if (carrier is { } taken)
        {
            Fire(taken.Button);
        }
    }

    private void Fire(UiButton button)
    {
        _answered = true;
        button.Fire();
    }

    // A refused press shows nothing: the pressed look would promise an answer when the button is let go.
    private void Press(Vector2 point, long finger, PressTime time, bool waited)
    {
        LetGo();
        var refused = _doubles.Refuses(point, Key.None, Targets, time, waited);
        _doubles.Pressed(point, Key.None, _drawn, time, refused);
        (_finger, _pressPoint, _lastPoint) = (finger, point, point);
        _scrolled = Targets.ScrollViewAt(point);
        _pressed = refused ? null : Targets.ButtonAt(point);
        Hover(point);
        if (_pressed is { FiresOnPress: true })
        {
            Fire(_pressed);
        }
    }

    private void Move(Vector2 point)
    {
        if (_scrolled is not null && (_scrolled.IsHeld || Math.Abs(point.Y - _pressPoint.Y) > DragThreshold))
        {
            // A drag that began on a button scrolls the list and presses nothing.
            (_scrolled.IsHeld, _pressed) = (true, null);
            _scrolled.DragBy(point.Y - _lastPoint.Y);
            _lastPoint = point;
        }

        Hover(point);
    }

    private void Release(Vector2 point)
    {
        var clicked = _pressed is { FiresOnPress: false } && Targets.ButtonAt(point) == _pressed ? _pressed : null;
        LetGo();
        Hover(point);
        if (clicked is not null)
        {
            Fire(clicked);
        }
    }

    private void LetGo()
    {
        _scrolled?.IsHeld = false;
        _hovered?.SetPointerState(ButtonState.Normal);
        (_finger, _pressed, _scrolled, _hovered) = (null, null, null, null);
    }

    private void Hover(Vector2 point)
    {
        var button = ButtonAt(point);
        if (button != _hovered)
        {
            _hovered?.SetPointerState(ButtonState.Normal);
        }

        _hovered = button;
        button?.SetPointerState(button == _pressed ? ButtonState.Pressed : ButtonState.Highlighted);
    }

    private readonly record struct Event(
        Kind Kind, Vector2 Point = default, long Finger = 0, float Notches = 0, Key Key = Key.None, long Delivery = 0, double? At = null);
}
