namespace Tovarin.Game.Quorlith;

/// <summary>
/// Deals its children row by row into columns, each as wide as its widest child and stacked by itself. "Along" is the axis
/// that a column is stacked on, and "across" the other.
/// </summary>
public sealed class MultiColumnLayoutGroup : LayoutGroup
{
    private int m_columns = 2;
    private UiRect? m_fitColumnsToRect;

    public bool childForceExpand { get; set; } = true;

    public Vector2 spacing { get; set; }

    /// <summary>When false the axes swap: the columns lie flat, one below another.</summary>
    public bool vertical { get; set; } = true;

    public int columns { get => m_columns; set => m_columns = value > 0 ? value : m_columns; }

    /// <summary>Takes as many columns as fit in <see cref="fitColumnsToRect"/>.</summary>
    public bool fitColumns { get; set; }

    public UiRect fitColumnsToRect { get => m_fitColumnsToRect ?? Object.Rect!; set => m_fitColumnsToRect = value; }

    private int Across => vertical ? 0 : 1;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        if (fitColumns)
        {
            columns = MaxColumnsUsingMinLayout();
        }

        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private int MaxColumnsUsingMinLayout()
    {
        var used = TotalPadding(Across);
        var fitting = 0;
        while (fitting < Children.Count && (used += SizeOf(Children[fitting], Across).Min) <= fitColumnsToRect.Size[Across])
        {
            used += spacing[Across];
            fitting++;
        }

        return fitting;
    }

    /// <summary>The child at this place in a walk down each column in turn.</summary>
    private int SwapIndexOrder(int i)
    {
        var rows = (Children.Count + columns - 1) / columns;
        if (rows == 1)
        {
            return i;
        }

        var inLastRow = Children.Count - columns * (rows - 1);
        var cell = i + Math.Max(0, (i - inLastRow * rows) / (rows - 1));
        return columns * (cell % rows) + cell / rows;
    }

    private bool lastInColumn(int i) => Children.Count - i <= columns;

    private LayoutSize Asked(int child, int axis)
    {
        var size = SizeOf(Children[child], axis);
        return axis == Across && childForceExpand ? size with { Flexible = Math.Max(size.Flexible, 1) } : size;
    }

    // Sizes are added up as vectors of (minimum, preferred, flexible).
    private void CalcAlongAxis(int axis)
    {
        var gap = new Vector3(spacing[axis], spacing[axis], 0);
        var (total, column) = (Vector3.Zero, Vector3.Zero);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = SwapIndexOrder(i);
            var (min, preferred, flexible) = Asked(child, axis);
            var size = new Vector3(min, preferred, flexible) + gap;
            column = axis == Across ? Vector3.Max(column, size) : column + size;
            if (lastInColumn(child))
            {
                total = axis == Across ? total + column : Vector3.Max(total, column);
                column = Vector3.Zero;
            }
        }

        if (Children.Count > 0)
        {
            total -= gap;

            // Room is kept for the columns that have no child, as if they were average ones.
            if (axis == Across && childForceExpand && Children.Count < columns)
            {
                total *= (float)columns / Children.Count;
            }
        }

        SetTotals(axis, new(total.X + TotalPadding(axis), Math.Max(total.X, total.Y) + TotalPadding(axis), total.Z));
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var share = Share(axis);
        var (position, farthest) = (share.Start, share.Start);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = SwapIndexOrder(i);
            var size = share.For(Asked(child, axis));
            if (child < columns)
            {
                position = axis == Across ? farthest : share.Start;
            }

            Place(Children[child], axis, position, size);
            var end = position + size + spacing[axis];
            (position, farthest) = axis == Across ? (position, Math.Max(farthest, end)) : (end, farthest);
        }
    }
}
