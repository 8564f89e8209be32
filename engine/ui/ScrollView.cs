namespace Tovarin.Engine;

/// <summary>Clips its children to its rectangle, and lets the wheel and dragging move its content up and down.</summary>
public sealed class ScrollView : Component
{
    private const float Friction = 4;
    private float _velocity;
    private float _dragged;

    /// <summary>A child that is anchored and pivoted at the top: at the top of the list its anchored y is 0.</summary>
    public required UiRect Content { get; init; }

    /// <summary>1 at the top of the list, 0 at its bottom. A list that fits is at its top.</summary>
    public float VerticalPosition => Travel > 0 ? 1 - Content.AnchoredPosition.Y / Travel : 1;

    internal bool IsHeld { get; set; }

    private float Travel => Math.Max(Content.Size.Y - Object.Rect!.Size.Y, 0);

    /// <summary>Lays the content out now, without waiting for the end of the frame.</summary>
    public void RefreshLayout() => Content.Object.Find<LayoutGroup>()?.Arrange();

    internal void ScrollBy(float units)
    {
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = position with { Y = Math.Clamp(position.Y + units, 0, Travel) };
    }

    internal void DragBy(float pixels)
    {
        _dragged += pixels / Canvas.Scale;
        ScrollBy(pixels / Canvas.Scale);
    }

    protected override void OnLateFrame()
    {
        var seconds = Clock.UnscaledDelta;
        if (seconds > 0)
        {
            _velocity = IsHeld ? float.Lerp(_velocity, _dragged / seconds, 0.5f) : _velocity / (1 + Friction * seconds);
            _dragged = 0;
            ScrollBy(IsHeld || Math.Abs(_velocity) < 10 ? 0 : _velocity * seconds);
        }
    }
}
