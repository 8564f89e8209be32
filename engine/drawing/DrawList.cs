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

    /// <summary>The most pieces that what lies partly behind solid quads is cut into; past it, it is drawn whole.</summary>
    private const int MostPieces = 24;

    private List<Vertex> _vertices = new(8192);
    private List<Vertex> _spare = new(8192);
    private readonly List<Batch> _batches = new(64);
    private readonly List<Hider> _hiders = new(8);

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
            AddCover(sprite, toScreen, color);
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

    /// <summary>A quad of flat colour, convex, whose corners each take their own share of the colour, for light that fades.</summary>
    internal void AddShaded(ReadOnlySpan<Vector2> corners, ReadOnlySpan<float> shares, in Matrix3x2 toScreen, Vector4 color)
    {
        Span<Vector4> colors = [color * shares[0], color * shares[1], color * shares[2], color * shares[3]];
        AddFlat(corners, colors, toScreen);
    }

    /// <summary>A convex quad of flat colour, each corner of its own colour, which changes evenly in between.</summary>
    private void AddFlat(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector4> colors, in Matrix3x2 toScreen)
    {
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners[1..4])
        {
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        if (colors[..4].IndexOfAnyExcept(Vector4.Zero) < 0 || !Shows(new(min, max), toScreen, Vector4.One))
        {
            return;
        }

        Extend(null, covers: false);
        var yDown = ToYDown(toScreen);
        for (var corner = 0; corner < 4; corner++)
        {
            _vertices.Add(new(Vector2.Transform(corners[corner], yDown), colors[corner], default));
        }
    }

    /// <summary>
    /// A solid picture as large as the clip. Its sky is drawn as flat colour, after the rest of it, which it does not overlap:
    /// so the picture keeps its place as the first batch, and the rasteriser reads no texture for the sky. A narrow sky is
    /// not worth a batch of its own.
    /// </summary>
    private void AddCover(Sprite sprite, in Matrix3x2 toScreen, Vector4 color)
    {
        if (sprite.Sky is not [.., var last] sky || !IsLarge(sprite.Ink with { Bottom = last.Y }, toScreen, LeastHoleSide))
        {
            Add(sprite.Texture, sprite.Ink, sprite.Uv, toScreen, color, covers: true);
            return;
        }

        AddPart(sprite, sprite.Ink with { Top = last.Y }, toScreen, color, covers: true);
        var (left, right) = (sprite.Ink.Left, sprite.Ink.Right);
        for (var i = 1; i < sky.Length; i++)
        {
            var (above, below) = (sky[i - 1], sky[i]);
            var (top, bottom) = (above.Colour.Premultiplied() * color, below.Colour.Premultiplied() * color);
            AddFlat(
                [new(left, above.Y), new(right, above.Y), new(right, below.Y), new(left, below.Y)], [top, top, bottom, bottom], toScreen);
        }
    }

    /// <summary>
    /// Leaves out what the large solid quads hide of the quads behind them, which the rasteriser would otherwise shade for
    /// nothing wherever it cannot drop whole tiles. An upright quad is cut into the pieces around what is hidden; any other
    /// is left out only when it is hidden whole.
    /// </summary>
    internal void HideCovered()
    {
        _hiders.Clear();
        var batches = Batches;
        for (var i = 1; i < batches.Length; i++)
        {
            if (batches[i] is { Covers: true, Quads: 1 } cover && Hider.Of(Vertices.Slice(cover.FirstQuad * 4, 4), cover, i) is { } hider)
            {
                _hiders.Add(hider);
            }
        }

        if (_hiders.Count == 0)
        {
            return;
        }

        _spare.Clear();
        var kept = 0;
        for (var i = 0; i < batches.Length; i++)
        {
            var batch = batches[i];
            var first = _spare.Count / 4;
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.Quads; quad++)
            {
                Cut(Vertices.Slice(quad * 4, 4), i, batch);
            }

            if (_spare.Count / 4 > first)
            {
                _batches[kept++] = batch with { FirstQuad = first, Quads = (_spare.Count / 4) - first };
            }
        }

        _batches.RemoveRange(kept, _batches.Count - kept);
        (_vertices, _spare) = (_spare, _vertices);
    }

    /// <summary>
    /// Copies a quad of the given batch into the spare list, less what the solid quads after it hide. A solid quad stays whole,
    /// so that what is drawn in front of it can be kept with it in a picture of its own.
    /// </summary>
    private void Cut(ReadOnlySpan<Vertex> quad, int index, Batch batch)
    {
        var bounds = Quad.Bounds(quad);
        var seen = bounds.Intersect(Quad.ClipOf(batch));
        var pieces = (Span<Rect>)stackalloc Rect[MostPieces];
        pieces[0] = bounds;
        var count = 1;
        var upright = !batch.Covers && Quad.IsUpright(quad);
        foreach (var hider in _hiders)
        {
            if (hider.Batch <= index || !hider.Hides(batch.Clip) || !hider.Area.Overlaps(bounds))
            {
                continue;
            }

            if (hider.Area.Contains(seen))
            {
                return;
            }

            // Only an upright quad's texture points can be found anywhere in it from its corners.
            if (upright && !CutAway(pieces, ref count, hider.Area))
            {
                break;
            }
        }

        if (count == 0)
        {
            return;
        }

        if (!upright || (count == 1 && pieces[0] == bounds))
        {
            foreach (var corner in quad)
            {
                _spare.Add(corner);
            }

            return;
        }

        foreach (var piece in pieces[..count])
        {
            if (!piece.Overlaps(seen))
            {
                continue;
            }

            foreach (var point in (ReadOnlySpan<Vector2>)[piece.Min, new(piece.Right, piece.Bottom), piece.Max, new(piece.Left, piece.Top)])
            {
                _spare.Add(new(point, quad[0].Color, Quad.UvAt(quad, point)));
            }
        }
    }

    /// <summary>Replaces the pieces with what of them lies outside the area, unless that would make too many.</summary>
    private static bool CutAway(Span<Rect> pieces, ref int count, Rect area)
    {
        var cut = (Span<Rect>)stackalloc Rect[MostPieces];
        var made = 0;
        foreach (var piece in pieces[..count])
        {
            if (!piece.Overlaps(area))
            {
                if (made == MostPieces)
                {
                    return false;
                }

                cut[made++] = piece;
                continue;
            }

            var middle = piece.Intersect(area);
            ReadOnlySpan<Rect> around =
            [
                new(piece.Left, piece.Bottom, piece.Right, middle.Bottom),
                new(piece.Left, middle.Top, piece.Right, piece.Top),
                new(piece.Left, middle.Bottom, middle.Left, middle.Top),
                new(middle.Right, middle.Bottom, piece.Right, middle.Top),
            ];
            foreach (var part in around)
            {
                if (!part.IsEmpty)
                {
                    if (made == MostPieces)
                    {
                        return false;
                    }

                    cut[made++] = part;
                }
            }
        }

        cut[..made].CopyTo(pieces);
        count = made;
        return true;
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

    /// <summary>Where a solid quad hides what was drawn before it, in pixels with y down, and for which clips.</summary>
    private readonly record struct Hider(int Batch, Rect Area, Rect Clip, bool InsideClip)
    {
        /// <summary>Smaller ones hide too little to be worth a look at every quad behind them.</summary>
        private const float LeastSide = 64;

        public static Hider? Of(ReadOnlySpan<Vertex> quad, Batch cover, int batch)
        {
            if (!Quad.IsUpright(quad))
            {
                return null;
            }

            var bounds = Quad.Bounds(quad);
            var area = bounds.Intersect(Quad.ClipOf(cover));
            return area.Width >= LeastSide && area.Height >= LeastSide ? new(batch, area, cover.Clip, area == bounds) : null;
        }

        // Where the clip cuts it, the edge falls where the clip's own rounding puts it, which only the same clip matches.
        public bool Hides(Rect clip) => InsideClip || clip == Clip;
    }
}
