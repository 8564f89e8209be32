namespace Tovarin.Engine;

/// <summary>A corner of a mesh's quad, in design units around its pivot, y up.</summary>
/// <param name="Color">Premultiplied.</param>
/// <param name="Push">How far the corner moves out once it is on the screen, in the screen's pixels, whatever the mesh's size:
/// the fringe along an edge, which fades to nothing, is always a pixel wide.</param>
public readonly record struct MeshCorner(Vector2 Position, Vector4 Color, Vector2 Push);

/// <summary>A drawing baked into quads of colour, drawn with no texture. Each quad is four corners, in order around it.</summary>
/// <param name="Bounds">The whole frame as it was drawn.</param>
public sealed record Mesh(string Name, Rect Bounds, MeshCorner[] Corners)
{
    /// <summary>What its corners reach, before they are pushed out.</summary>
    public Rect Ink { get; } = Corners.Length == 0
        ? default
        : new(Corners.Min(corner => corner.Position.X), Corners.Min(corner => corner.Position.Y),
            Corners.Max(corner => corner.Position.X), Corners.Max(corner => corner.Position.Y));
}
