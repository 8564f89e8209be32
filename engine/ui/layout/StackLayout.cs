/*
 * Adds up what the children ask for on an axis, then deals out the group's size from that total.
 * Arrange in the base finishes x before it starts y, so a child whose height depends on its width
 * measures against the width just set.
 */
namespace Tovarin.Engine;

/// <summary>Sets its children one after another, in a column or a row.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Vertical { get; init; } = true;

    public float Spacing { get; init; }

    /// <summary>Gives every child the full width of the column, or height of the row.</summary>
    public bool StretchesChildren { get; init; }

    private int Along => Vertical ? 1 : 0;

    public override void CalculateLayoutInputHorizontal()
    {
        // Fills Children, which both axes' passes then read.
        base.CalculateLayoutInputHorizontal();
        Total(0);
    }

    public override void CalculateLayoutInputVertical() => Total(1);

    public override void SetLayoutHorizontal() => PlaceChildren(0);

    public override void SetLayoutVertical() => PlaceChildren(1);

    private void Total(int axis)
    {
        var total = Vector3.Zero;
        for (var i = 0; i < Children.Count; i++)
        {
            var (min, preferred, flexible) = SizeOf(Children[i], axis);
            var gap = i > 0 ? Spacing : 0;
            // Requests add up along the stack, while across it the largest counts: children
            // preferring 30 and 50 with a spacing of 10 total 90 along and 50 across, before
            // padding.
            total = axis == Along
                ? total + new Vector3(min + gap, preferred + gap, flexible)
                : Vector3.Max(total, new(min, preferred, flexible));
        }

        SetTotals(axis, new(total.X + TotalPadding(axis), total.Y + TotalPadding(axis), total.Z));
    }

    private void PlaceChildren(int axis)
    {
        // Works from the totals, so Total must have run for this axis.
        var share = Share(axis);
        var position = share.Start;
        for (var i = 0; i < Children.Count; i++)
        {
            var asked = SizeOf(Children[i], axis);
            if (axis == Along)
            {
                Place(Children[i], axis, position, share.For(asked));
                position += share.For(asked) + Spacing;
            }
            else
            {
                // A stretched child leaves no room over, so the alignment has no effect and it
                // begins at the leading padding.
                var size = StretchesChildren ? Object.Rect!.Size[axis] - TotalPadding(axis) : asked.Preferred;
                Place(Children[i], axis, StartOffset(axis, size), size);
            }
        }
    }
}
