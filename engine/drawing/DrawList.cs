using System.Runtime.InteropServices;

namespace Tovarin.Engine;

/// <summary>
/// A corner of a quad: a pixel of the game's screen with y <em>down</em>, a premultiplied colour, a texture point.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct Vertex(Vector2 Position, Vector4 Color, Vector2 Uv);

/// <summary>Quads that one draw call can take. No texture means flat colour. The clip is in screen pixels with y up.</summary>
/// <param name="Covers">Its one quad is solid all over, so it can be drawn without blending.</param>
public readonly record struct Batch(Texture? Texture, Rect Clip, int FirstQuad, int Quads, bool Covers = false);

/// <summary>One frame's picture, back to front. Each quad is four vertices, in order around it.</summary>
public sealed class DrawList
{
    /// <summary>
    /// In pixels of the game's screen. A solid part only pays for a draw call of its own when it can hide whole tiles of the
    /// rasteriser behind it; leaving out a hole costs only three more quads.
    /// </summary>
    private const float LeastSolidSide = 256;

    private const float LeastHoleSide = 64;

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

    /// <param name="splitsSolid">Whether a large solid part may take draw calls of its own.</param>
    internal void Add(Sprite sprite, in Matrix3x2 toScreen, Vector4 color, bool splitsSolid = false)
    {
        if (color.W >= 1 && sprite.Opaque && Covers(sprite, toScreen))
        {
            Add(sprite.Texture, sprite.Ink, sprite.Uv, toScreen, color, covers: true);
        }
        else if (sprite.Fill is { Length: > 0 } fill)
        {
            AddFill(sprite, fill, toScreen, color);
        }
        else if (splitsSolid && color.W >= 1 && IsLarge(sprite.Solid, toScreen, LeastSolidSide))
        {
            AddAround(sprite, sprite.Solid, toScreen, color, drawsMiddle: true);
        }
        else if (IsLarge(sprite.Hole, toScreen, LeastHoleSide))
        {
            AddAround(sprite, sprite.Hole, toScreen, color, drawsMiddle: false);
        }
        else
        {
            Add(sprite.Texture, sprite.Ink, sprite.Uv, toScreen, color);
        }
    }

    internal void Add(Texture? texture, Rect quad, Rect uv, in Matrix3x2 toScreen, Vector4 color, bool covers = false)
    {
        if (!Shows(quad, toScreen, color))
        {
            return;
        }

        Extend(texture, covers);
        var yDown = ToYDown(toScreen);
        _vertices.Add(new(Vector2.Transform(new(quad.Left, quad.Top), yDown), color, new(uv.Left, uv.Top)));
        _vertices.Add(new(Vector2.Transform(new(quad.Right, quad.Top), yDown), color, new(uv.Right, uv.Top)));
        _vertices.Add(new(Vector2.Transform(new(quad.Right, quad.Bottom), yDown), color, new(uv.Right, uv.Bottom)));
        _vertices.Add(new(Vector2.Transform(new(quad.Left, quad.Bottom), yDown), color, new(uv.Left, uv.Bottom)));
    }

    /// <summary>Whether any of this would be seen in the clip.</summary>
    private bool Shows(Rect quad, in Matrix3x2 toScreen, Vector4 color) =>
        color != Vector4.Zero && toScreen.GetDeterminant() != 0 && quad.Transformed(toScreen).Overlaps(Clip);

    private static Matrix3x2 ToYDown(in Matrix3x2 toScreen) => toScreen * new Matrix3x2(1, 0, 0, -1, 0, Screen.Size.Y);

    /// <summary>Makes room in the last batch for one more quad, or starts a batch for it.</summary>
    private void Extend(Texture? texture, bool covers)
    {
        if (!covers && _batches is [.., var last] && last.Texture == texture && last.Clip == Clip && !last.Covers)
        {
            _batches[^1] = last with { Quads = last.Quads + 1 };
        }
        else
        {
            _batches.Add(new(texture, Clip, _vertices.Count / 4, 1, covers));
        }
    }

    private void AddFill(Sprite sprite, Vector2[] fill, in Matrix3x2 toScreen, Vector4 color)
    {
        if (!Shows(sprite.Ink, toScreen, color))
        {
            return;
        }

        var yDown = ToYDown(toScreen);
        for (var corner = 0; corner < fill.Length / 4 * 4; corner++)
        {
            if (corner % 4 == 0)
            {
                Extend(sprite.Texture, covers: false);
            }

            _vertices.Add(new(Vector2.Transform(fill[corner], yDown), color, UvOf(sprite, fill[corner])));
        }
    }

    // Pieces of a turned quad might not meet exactly, and let the background through along their seams.
    private static bool IsLarge(Rect part, in Matrix3x2 toScreen, float least) =>
        toScreen.M12 == 0 && toScreen.M21 == 0 && part.Transformed(toScreen).Size is var size && size.X >= least && size.Y >= least;

    /// <summary>
    /// The four strips around a middle part, and before them the middle on its own, so that it is drawn without blending,
    /// unless it is clear and can be left out.
    /// </summary>
    private void AddAround(Sprite sprite, Rect middle, in Matrix3x2 toScreen, Vector4 color, bool drawsMiddle)
    {
        var ink = sprite.Ink;
        if (drawsMiddle)
        {
            AddPart(sprite, middle, toScreen, color, covers: true);
        }

        AddPart(sprite, new(ink.Left, middle.Top, ink.Right, ink.Top), toScreen, color);
        AddPart(sprite, new(ink.Left, ink.Bottom, ink.Right, middle.Bottom), toScreen, color);
        AddPart(sprite, new(ink.Left, middle.Bottom, middle.Left, middle.Top), toScreen, color);
        AddPart(sprite, new(middle.Right, middle.Bottom, ink.Right, middle.Top), toScreen, color);
    }

    private void AddPart(Sprite sprite, Rect part, in Matrix3x2 toScreen, Vector4 color, bool covers = false)
    {
        if (part.IsEmpty)
        {
            return;
        }

        Add(sprite.Texture, part, new(UvOf(sprite, part.Min), UvOf(sprite, part.Max)), toScreen, color, covers);
    }

    /// <summary>The texture point under a point of the sprite's ink.</summary>
    private static Vector2 UvOf(Sprite sprite, Vector2 point) =>
        sprite.Uv.Min + ((point - sprite.Ink.Min) * sprite.Uv.Size / sprite.Ink.Size);

    // Filtering reaches half a texel past each point that it samples, and the page may be shown at half its size, so the clip
    // must lie two of the page's texels inside the quad's edges. A turned or sheared quad cannot be judged by its bounds.
    private bool Covers(Sprite sprite, in Matrix3x2 toScreen)
    {
        if (toScreen.M12 != 0 || toScreen.M21 != 0)
        {
            return false;
        }

        var drawn = sprite.Ink.Transformed(toScreen);
        var texel = 2 * drawn.Size / (Vector2.Abs(sprite.Uv.Size) * new Vector2(sprite.Texture.Width, sprite.Texture.Height));
        return drawn.Left <= Clip.Left - texel.X && drawn.Right >= Clip.Right + texel.X
            && drawn.Bottom <= Clip.Bottom - texel.Y && drawn.Top >= Clip.Top + texel.Y;
    }
}
