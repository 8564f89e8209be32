namespace Tovarin.Engine;

/// <summary>
/// Keeps what the player did until the next frame delivers it, so that nothing between two frames is lost. Points are
/// screen pixels, origin bottom left; they are tested against the last frame drawn, which is what the player aimed at.
/// </summary>
public sealed class InputQueue
{
    private const float WheelStep = 140;
    private const float DragThreshold = 20;

    private readonly Queue<Event> _events = new(32);
    private readonly PointerTargets _targets;
    private UiButton? _hovered;
    private UiButton? _pressed;
    private ScrollView? _scrolled;
    private long? _finger;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;

    internal InputQueue(List<PointerTarget> targets) => _targets = new(targets);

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

    public void PointerDown(Vector2 point, long finger = 0) => _events.Enqueue(new(Kind.Down, point, finger));

    public void PointerMove(Vector2 point, long finger = 0) => _events.Enqueue(new(Kind.Move, point, finger));

    public void PointerUp(Vector2 point, long finger = 0) => _events.Enqueue(new(Kind.Up, point, finger));

    /// <summary>Positive notches scroll toward the top of a list.</summary>
    public void Wheel(Vector2 point, float notches) => _events.Enqueue(new(Kind.Wheel, point, Notches: notches));

    /// <summary>A key went down. The host leaves out auto-repeats.</summary>
    public void KeyDown(Key key) => _events.Enqueue(new(Kind.Key, Key: key));

    /// <summary>The live button that a press at this point would reach.</summary>
    public UiButton? ButtonAt(Vector2 point) =>
        _targets.At(point)?.FindUpward<UiButton>() is { IsLive: true } button ? button : null;

    internal void Deliver()
    {
        // The game reads one back press a frame, so whatever follows one waits for the next frame.
        BackPressed = false;
        while (!BackPressed && _events.TryDequeue(out var next))
        {
            var ours = _finger is null || _finger == next.Finger;
            switch (next.Kind)
            {
                case Kind.Down when ours || MultiTouch: Press(next.Point, next.Finger); break;
                case Kind.Move when ours: Move(next.Point); break;
                case Kind.Up when ours: Release(next.Point); break;
                case Kind.Wheel: _targets.At(next.Point)?.FindUpward<ScrollView>()?.ScrollBy(-next.Notches * WheelStep); break;
                case Kind.Key: PressKey(next.Key); break;
            }
        }
    }

    /// <summary>Forgets what is held or waiting: its release may never be reported.</summary>
    internal void Cancel()
    {
        _events.Clear();
        LetGo();
    }

    private void PressKey(Key key)
    {
        var button = _targets.CarrierOf(key);
        BackPressed = key == Key.Escape && button is null;
        button?.Fire();
    }

    private void Press(Vector2 point, long finger)
    {
        LetGo();
        (_finger, _pressPoint, _lastPoint) = (finger, point, point);
        _scrolled = _targets.At(point)?.FindUpward<ScrollView>();
        _pressed = ButtonAt(point);
        Hover(point);
        if (_pressed is { FiresOnPress: true })
        {
            _pressed.Fire();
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
        var clicked = _pressed is { FiresOnPress: false } && ButtonAt(point) == _pressed ? _pressed : null;
        LetGo();
        Hover(point);
        clicked?.Fire();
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
        Kind Kind, Vector2 Point = default, long Finger = 0, float Notches = 0, Key Key = Key.None);
}
