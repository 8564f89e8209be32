namespace Tovarin.Engine;

/// <summary>
/// Sizes and places its object's active children before every frame is drawn: widths first, then heights. Positions run
/// from the left and from the top.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly List<UiRect> _children = [];
    private readonly LayoutSize[] _totals = new LayoutSize[2];

    public Insets Padding { get; init; }

    /// <summary>Where children lie in room that is left over: 0 is left or top, 1 is right or bottom.</summary>
    public Vector2 ChildAlignment { get; init; } = new(0.5f, 0);

    /// <summary>Takes the height that its children ask for, as a scroll view's content does.</summary>
    public bool FitsHeight { get; init; }

    protected IReadOnlyList<UiRect> Children => _children;

    /// <summary>The group's totals, as of the last layout.</summary>
    public LayoutSize Measure(int axis) => _totals[axis];

    public void Arrange()
    {
        CalculateLayoutInputHorizontal();
        SetLayoutHorizontal();
        CalculateLayoutInputVertical();
        if (FitsHeight)
        {
            Object.Rect!.SetSizeOnAxis(1, _totals[1].Preferred);
        }

        SetLayoutVertical();
    }

    /// <summary>Gathers the children. An override calls this first, and then reports its totals for x.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (Object.Children[i] is { IsActive: true, Rect: { } rect })
            {
                _children.Add(rect);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>What a child asks for. One that has nothing to speak for it asks for the size that it was built with.</summary>
    protected static LayoutSize SizeOf(UiRect child, int axis)
    {
        var element = child.Object.Find<LayoutElement>() ?? child.Object.Find<ILayoutElement>();
        (element as LayoutGroup)?.Arrange();
        return element?.Measure(axis) ?? new(child.NaturalSize[axis], child.NaturalSize[axis], 0);
    }

    protected float LeadingPadding(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    protected float TotalPadding(int axis) => axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    protected void SetTotals(int axis, LayoutSize totals) => _totals[axis] = totals;

    /// <summary>Where content of this size, padding left out, begins under the child alignment.</summary>
    protected float StartOffset(int axis, float required) =>
        LeadingPadding(axis) + (Object.Rect!.Size[axis] - TotalPadding(axis) - required) * ChildAlignment[axis];

    /// <summary>How the group's size is shared out on an axis: where to begin, and what each child then gets.</summary>
    protected LayoutShare Share(int axis)
    {
        var (min, preferred, flexible) = _totals[axis];
        var size = Object.Rect!.Size[axis];
        return new(
            flexible == 0 && preferred < size ? StartOffset(axis, preferred - TotalPadding(axis)) : LeadingPadding(axis),
            min == preferred ? 0 : Blend.Clamp((size - min) / (preferred - min)),
            size > preferred && flexible > 0 ? (size - preferred) / flexible : 0);
    }

    protected void Place(UiRect child, int axis, float position, float size)
    {
        child.SetSizeOnAxis(axis, size);
        var frame = Object.Rect!.Local;
        var pivot = child.Object.LocalPosition;
        pivot[axis] = (axis == 0 ? frame.Left + position : frame.Top - position - size) + child.Pivot[axis] * size;
        child.Object.LocalPosition = pivot;
    }

    protected readonly record struct LayoutShare(float Start, float TowardPreferred, float PerFlexible)
    {
        public float For(LayoutSize child) =>
            float.Lerp(child.Min, child.Preferred, TowardPreferred) + PerFlexible * child.Flexible;
    }
}
