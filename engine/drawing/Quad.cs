namespace Tovarin.Engine;

/// <summary>What can be told of a quad of the draw list from its four corners.</summary>
public static class Quad
{
    /// <summary>The clip of a batch in the pixels of its quads, with y down.</summary>
    public static Rect ClipOf(Batch batch) =>
        new(batch.Clip.Left, Screen.Size.Y - batch.Clip.Top, batch.Clip.Right, Screen.Size.Y - batch.Clip.Bottom);

    public static Rect Bounds(ReadOnlySpan<Vertex> quad)
    {
        var (min, max) = (quad[0].Position, quad[0].Position);
        foreach (var corner in quad[1..])
        {
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }

        return new(min, max);
    }

    /// <summary>Whether its edges run along the axes, it has one colour, and its texture points change evenly across it.</summary>
    public static bool IsUpright(ReadOnlySpan<Vertex> quad)
    {
        var (a, b, c, d) = (quad[0], quad[1], quad[2], quad[3]);
        var edges = (a.Position.Y == b.Position.Y && b.Position.X == c.Position.X && c.Position.Y == d.Position.Y && d.Position.X == a.Position.X)
            || (a.Position.X == b.Position.X && b.Position.Y == c.Position.Y && c.Position.X == d.Position.X && d.Position.Y == a.Position.Y);
        return edges && a.Position != c.Position && a.Color == b.Color && a.Color == c.Color && a.Color == d.Color
            && Vector2.Distance(a.Uv + c.Uv, b.Uv + d.Uv) < 1e-6f;
    }

    /// <summary>The texture point at any point of the plane of an upright quad, inside it or not.</summary>
    public static Vector2 UvAt(ReadOnlySpan<Vertex> quad, Vector2 point)
    {
        var (a, b, d) = (quad[0], quad[1], quad[3]);
        var (alongB, alongD) = a.Position.Y == b.Position.Y
            ? ((point.X - a.Position.X) / (b.Position.X - a.Position.X), (point.Y - a.Position.Y) / (d.Position.Y - a.Position.Y))
            : ((point.Y - a.Position.Y) / (b.Position.Y - a.Position.Y), (point.X - a.Position.X) / (d.Position.X - a.Position.X));
        return a.Uv + (alongB * (b.Uv - a.Uv)) + (alongD * (d.Uv - a.Uv));
    }
}
