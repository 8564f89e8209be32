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
}
