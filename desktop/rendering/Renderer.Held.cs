using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

// A large solid quad that stands still, such as the menu's tower, is drawn once into a picture of its own together with what
// stands still in front of it and within it. Each frame then copies that picture in without blending, and draws only what
// moves. The rasteriser shades each of its pixels once instead of once a layer.
public sealed unsafe partial class Renderer
{
    /// <summary>In output pixels: a smaller solid quad has too little in front of it to pay for a picture.</summary>
    private const float LeastHeldSide = 256;

    /// <summary>How many moving quads may lie over it before what is in front is no longer kept with it.</summary>
    private const int MostMovers = 64;

    /// <summary>
    /// How many frames a quad must have stood before it is kept: some seconds, so that a count that ticks over, a blink or a
    /// loading screen does not have the picture painted again and again, each time at the cost of a frame's worth of memory
    /// in the rasteriser.
    /// </summary>
    private const int StillFrames = 90;

    /// <summary>How much of the solid quad what is kept in front of it must cover; below it, the picture saves next to nothing.</summary>
    private const float LeastKeptShare = 0.25f;

    private readonly List<HeldQuad> _heldNow = new(256);
    private readonly List<Rect> _movers = new(MostMovers);
    private Dictionary<HeldQuad, int> _agesLast = new(512);
    private Dictionary<HeldQuad, int> _agesNow = new(512);
    private bool[] _held = [];
    private int _heldBatch = -1;
    private HeldQuad[] _heldShown = [];
    private int _heldShownCount;
    private (int Width, int Height, Vector2 Scale) _heldFor;
    private SDL_Texture* _heldPicture;
    private SDL_Rect _heldArea;
    private (int Width, int Height) _heldSize;
    private float _keptArea;
    private Rect _coverArea;

    /// <summary>How many quads the last frame took from the held picture, the solid one among them.</summary>
    public int HeldQuads { get; private set; }

    /// <summary>Decides what this frame takes from the held picture, painting it again if what it should show has changed.</summary>
    private void Hold(DrawList list, in Letterbox box, int first, (int Width, int Height) size)
    {
        (_heldBatch, HeldQuads) = (-1, 0);
        _heldNow.Clear();
        _agesNow.Clear();
        var cover = HeldCover(list, box, first);
        if (cover >= 0)
        {
            Choose(list, cover);
        }
        else if (_heldPicture != null)
        {
            // A screen with nothing to keep, such as a run, should not carry the menu's picture along.
            DropHeld();
        }

        (_agesLast, _agesNow) = (_agesNow, _agesLast);
        if (_heldNow.Count < 2 || _keptArea < LeastKeptShare * _coverArea.Width * _coverArea.Height)
        {
            return;
        }

        var wanted = (size.Width, size.Height, box.Scale);
        if (_heldFor != wanted || _heldPicture == null
            || !CollectionsMarshal.AsSpan(_heldNow).SequenceEqual(_heldShown.AsSpan(0, _heldShownCount)))
        {
            if (!PaintHeld(list, box, cover, wanted))
            {
                return;
            }
        }

        // The picture stands in for these quads, but their pages are still in use.
        foreach (var quad in _heldNow)
        {
            if (quad.Texture is not null)
            {
                _textures.Use(quad.Texture);
            }
        }

        (_heldBatch, HeldQuads) = (cover, _heldNow.Count);
    }

    /// <summary>The batch of the largest solid quad, upright and within its clip, that can be kept; -1 when there is none.</summary>
    private static int HeldCover(DrawList list, in Letterbox box, int first)
    {
        var (best, largest) = (-1, 0f);
        var batches = list.Batches;
        for (var i = Math.Max(first, 1); i < batches.Length; i++)
        {
            if (batches[i] is not { Covers: true, Quads: 1 } batch)
            {
                continue;
            }

            var quad = list.Vertices.Slice(batch.FirstQuad * 4, 4);
            var size = HeldArea(list, i).Size * box.Scale;
            if (Quad.IsUpright(quad) && size.X >= LeastHeldSide && size.Y >= LeastHeldSide && size.X * size.Y > largest)
            {
                (best, largest) = (i, size.X * size.Y);
            }
        }

        return best;
    }

    /// <summary>
    /// Picks the solid quad and the quads after it that lie within it and stood still since the last frame. A quad that moves,
    /// or lies partly outside, is drawn after the picture, so nothing that it lies under can go into the picture.
    /// </summary>
    private void Choose(DrawList list, int cover)
    {
        var batches = list.Batches;
        var vertices = list.Vertices;
        if (_held.Length < vertices.Length / 4)
        {
            _held = new bool[vertices.Length / 2];
        }

        // Every quad is counted, so that what stands in front of it is ready to be kept as soon as the solid one is.
        var coverBatch = batches[cover];
        var coverQuad = HeldQuad.Of(coverBatch, vertices, coverBatch.FirstQuad);
        var holds = HasStood(coverQuad);
        if (holds)
        {
            _heldNow.Add(coverQuad);
        }

        _movers.Clear();
        _keptArea = 0;
        var area = _coverArea = HeldArea(list, cover);
        for (var i = cover + 1; i < batches.Length; i++)
        {
            var batch = batches[i];
            for (var index = batch.FirstQuad; index < batch.FirstQuad + batch.Quads; index++)
            {
                var quad = HeldQuad.Of(batch, vertices, index);
                var bounds = Quad.Bounds(vertices.Slice(index * 4, 4));
                _held[index] = HasStood(quad) && holds && _movers.Count < MostMovers && area.Contains(bounds)
                    && !LiesOver(bounds);
                if (_held[index])
                {
                    _heldNow.Add(quad);
                    _keptArea += bounds.Width * bounds.Height;
                }
                else if (bounds.Overlaps(area) && _movers.Count < MostMovers)
                {
                    _movers.Add(bounds);
                }
            }
        }
    }

    /// <summary>Counts one more frame that the quad has stood, and says whether that is enough for it to be kept.</summary>
    private bool HasStood(HeldQuad quad)
    {
        var age = _agesLast.GetValueOrDefault(quad) + 1;
        _agesNow[quad] = age;
        return age > StillFrames;
    }

    private bool LiesOver(Rect bounds)
    {
        foreach (var mover in _movers)
        {
            if (mover.Overlaps(bounds))
            {
                return true;
            }
        }

        return false;
    }

    private bool PaintHeld(DrawList list, in Letterbox box, int cover, (int Width, int Height, Vector2 Scale) wanted)
    {
        var corners = list.Vertices.Slice(list.Batches[cover].FirstQuad * 4, 4);
        var bounds = Quad.Bounds(corners);
        var (low, high) = (box.FromTopLeft(bounds.Min), box.FromTopLeft(bounds.Max));
        var clip = box.ToOutput(list.Batches[cover].Clip);
        var min = Vector2.Max(new(MathF.Floor(low.X), MathF.Floor(low.Y)), new(clip.x, clip.y));
        var max = Vector2.Min(new(MathF.Ceiling(high.X), MathF.Ceiling(high.Y)), new(clip.x + clip.w, clip.y + clip.h));
        var area = new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
        if (area.w <= 0 || area.h <= 0)
        {
            return false;
        }

        // As large as the output, so that it is made again only when the window's size changes, whatever it is to show.
        if (_heldPicture == null || _heldSize != (wanted.Width, wanted.Height))
        {
            DropHeld();
            _heldPicture = SDL_CreateTexture(
                Handle, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, wanted.Width, wanted.Height);
            if (_heldPicture == null)
            {
                return false;
            }

            SDL_SetTextureBlendMode(_heldPicture, SDL_BlendMode.SDL_BLENDMODE_NONE);
            SDL_SetTextureScaleMode(_heldPicture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
            _heldSize = (wanted.Width, wanted.Height);
        }

        _heldArea = area;

        var target = SDL_GetRenderTarget(Handle);
        SDL_SetRenderTarget(Handle, _heldPicture);
        var complete = PaintHeldCover(list.Batches[cover], corners, box, min);
        for (var i = cover + 1; complete && i < list.Batches.Length; i++)
        {
            complete = DrawBatch(list, i, box, Part.Held, min);
        }

        SDL_SetRenderClipRect(Handle, null);
        SDL_SetRenderTarget(Handle, target);
        if (!complete)
        {
            _heldShownCount = 0;
            return false;
        }

        if (_heldShown.Length < _heldNow.Count)
        {
            _heldShown = new HeldQuad[_heldNow.Count * 2];
        }

        _heldNow.CopyTo(_heldShown);
        (_heldShownCount, _heldFor) = (_heldNow.Count, wanted);
        return true;
    }

    /// <summary>
    /// Fills the whole picture from the solid quad's page, running its texture points on past its edges, so that every pixel
    /// that the quad may cover on the screen is filled, however the rasteriser rounds its edges.
    /// </summary>
    private bool PaintHeldCover(Batch cover, ReadOnlySpan<Vertex> corners, in Letterbox box, Vector2 origin)
    {
        var texture = cover.Texture is null ? null : _textures.Use(cover.Texture);
        if (texture == null && cover.Texture is not null)
        {
            return false;
        }

        var (width, height) = (_heldArea.w, _heldArea.h);
        Span<Vertex> filled = stackalloc Vertex[4];
        ReadOnlySpan<Vector2> points = [new(0, 0), new(width, 0), new(width, height), new(0, height)];
        for (var i = 0; i < 4; i++)
        {
            filled[i] = new(points[i], corners[0].Color, Quad.UvAt(corners, box.ToTopLeft(points[i] + origin)));
        }

        SDL_SetRenderClipRect(Handle, null);
        if (texture != null)
        {
            SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_NONE);
        }

        DrawQuads(texture, filled);
        return true;
    }

    /// <summary>Copies the picture in place of the solid quad, on exactly the pixels that the quad would have covered.</summary>
    private void DrawHeld(DrawList list, in Letterbox box)
    {
        var batch = list.Batches[_heldBatch];
        var corners = list.Vertices.Slice(batch.FirstQuad * 4, 4);
        var origin = new Vector2(_heldArea.x, _heldArea.y);
        var size = new Vector2(_heldSize.Width, _heldSize.Height);
        Span<Vertex> copy = stackalloc Vertex[4];
        for (var i = 0; i < 4; i++)
        {
            var at = box.FromTopLeft(corners[i].Position);
            copy[i] = new(at, Vector4.One, (at - origin) / size);
        }

        var clip = box.ToOutput(batch.Clip);
        SDL_SetRenderClipRect(Handle, &clip);
        DrawQuads(_heldPicture, copy);
    }

    private void DropHeld()
    {
        if (_heldPicture != null)
        {
            SDL_DestroyTexture(_heldPicture);
        }

        _heldPicture = null;
        (_heldShownCount, _heldBatch) = (0, -1);
    }

    /// <summary>What the solid quad of this batch covers, in pixels of the game's screen with y down.</summary>
    private static Rect HeldArea(DrawList list, int batch) =>
        Quad.Bounds(list.Vertices.Slice(list.Batches[batch].FirstQuad * 4, 4)).Intersect(Quad.ClipOf(list.Batches[batch]));

    /// <summary>A quad of the draw list, with what it is drawn from and within.</summary>
    private readonly record struct HeldQuad(Texture? Texture, Rect Clip, Vertex A, Vertex B, Vertex C, Vertex D)
    {
        public static HeldQuad Of(Batch batch, ReadOnlySpan<Vertex> vertices, int quad) =>
            new(batch.Texture, batch.Clip, vertices[quad * 4], vertices[(quad * 4) + 1], vertices[(quad * 4) + 2], vertices[(quad * 4) + 3]);
    }
}
