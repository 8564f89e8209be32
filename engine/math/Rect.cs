/*
 * Holds rectangles as four edge coordinates that nothing sorts or checks, so a rectangle can be
 * inverted, and callers test IsEmpty to find out.
 */
namespace Tovarin.Engine;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
{
    public Rect(Vector2 min, Vector2 max)
        : this(min.X, min.Y, max.X, max.Y)
    {
    }

    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public Vector2 Min => new(Left, Bottom);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Right <= Left || Top <= Bottom;

    /// <summary>
    /// Edges count as inside, so a point on a shared edge lies in both neighbours, though Overlaps
    /// is false for them.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    public bool Contains(Rect other) =>
        other.Left >= Left && other.Right <= Right && other.Bottom >= Bottom && other.Top <= Top;

    public bool Overlaps(Rect other) => Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>
    /// Rectangles that lie apart give an inverted result: 0..2 with 3..5 gives Left 3, Right 2,
    /// which IsEmpty reports.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright rectangle around this one once it has been transformed.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        // Absolute values keep turned or mirrored axes from cancelling out: 4 by 2 turned 90
        // degrees has reach (1, 2), so becomes 2 by 4.
        var reach = (Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height) / 2;
        return new(center - reach, center + reach);
    }
}

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Insets(float all)
        : this(all, all, all, all)
    {
    }
}
