using System.Runtime.InteropServices;

namespace Tovarin.Engine;

/// <summary>
/// A corner of a quad: a pixel of the game's screen with y <em>down</em>, a premultiplied colour, a texture point.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct Vertex(Vector2 Position, Vector4 Color, Vector2 Uv);

/// <summary>Quads that one draw call can take. No texture means flat colour. The clip is in screen pixels with y up.</summary>
public readonly record struct Batch(Texture? Texture, Rect Clip, int FirstQuad, int Quads);

/// <summary>One frame's picture, back to front. Each quad is four vertices, in order around it.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = new(8192);
    private readonly List<Batch> _batches = new(64);

    /// <summary>What the screen is cleared to.</summary>
    public Color Background { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal Rect Clip { get; set; }

    internal void Begin(Color background)
    {
        _vertices.Clear();
        _batches.Clear();
        Background = background;
        Clip = Screen.Bounds;
    }

    internal void Add(Sprite sprite, in Matrix3x2 toScreen, Vector4 color) =>
        Add(sprite.Texture, sprite.Ink, sprite.Uv, toScreen, color);

    internal void Add(Texture? texture, Rect quad, Rect uv, in Matrix3x2 toScreen, Vector4 color)
    {
        if (color == Vector4.Zero || toScreen.GetDeterminant() == 0 || !quad.Transformed(toScreen).Overlaps(Clip))
        {
            return;
        }

        if (_batches is [.., var last] && last.Texture == texture && last.Clip == Clip)
        {
            _batches[^1] = last with { Quads = last.Quads + 1 };
        }
        else
        {
            _batches.Add(new(texture, Clip, _vertices.Count / 4, 1));
        }

        var yDown = toScreen * new Matrix3x2(1, 0, 0, -1, 0, Screen.Size.Y);
        _vertices.Add(new(Vector2.Transform(new(quad.Left, quad.Top), yDown), color, new(uv.Left, uv.Top)));
        _vertices.Add(new(Vector2.Transform(new(quad.Right, quad.Top), yDown), color, new(uv.Right, uv.Top)));
        _vertices.Add(new(Vector2.Transform(new(quad.Right, quad.Bottom), yDown), color, new(uv.Right, uv.Bottom)));
        _vertices.Add(new(Vector2.Transform(new(quad.Left, quad.Bottom), yDown), color, new(uv.Left, uv.Bottom)));
    }
}
