using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

// Quads that stand still from frame to frame are blended once, into a picture of their own, which each frame then copies in
// pixel for pixel. Blending is associative, so a run of still quads between moving ones is flattened as well as the ones at
// the back. Where such a picture is opaque, nothing behind it is drawn at all: on the menu the rays turn only where the sky
// shows between the tower and the panels.
public sealed unsafe partial class Renderer
{
    // Each picture can be as large as the output, so only the runs that save the most get one.
    private const int MostStillPictures = 3;

    // What stands still for a moment in play, as a foe on the wall does, is not worth a picture: what the menu holds is.
    private const int LeastStillFrames = 8;

    // Nor is a run that covers less than a sixteenth of the output.
    private const int LeastShare = 16;

    // A copy costs about half of what drawing the same pixels from a page costs, so a run that covers less than half of its
    // rectangle is cheaper drawn.
    private const float LeastCover = 0.5f;

    // The side, in output pixels, of the squares that a picture hides when every pixel of it is opaque there.
    private const int Tile = 16;

    private readonly List<Run> _runs = [];
    private readonly List<Run> _lastRuns = [];
    private readonly List<StillPicture> _pictures = [];
    private readonly List<StillPicture> _unused = [];
    private readonly List<SDL_Rect> _shown = [];
    private readonly List<int> _unhide = [];
    private Vertex[] _lastVertices = [];
    private Texture?[] _lastTextures = [];
    private Rect[] _lastClips = [];
    private int _lastQuads;
    private Color _lastBackground;
    private (int Width, int Height) _lastSize;
    private bool _lastComplete;
    private bool[] _still = [];
    private bool[] _hidden = [];
    private (int Across, int Down) _tiles;

    /// <summary>Whether drawing this runtime would give the very picture that was drawn last.</summary>
    public bool IsUnchanged(Runtime runtime)
    {
        int width, height;
        SDL_GetCurrentRenderOutputSize(Handle, &width, &height);
        var quads = runtime.DrawList.Vertices.Length / 4;
        return _lastComplete && quads == _lastQuads && MarkStill(runtime.DrawList, (width, height)) == quads;
    }

    // Marks the quads that are as they were in the last frame, with the same page and clip, and says how many there are.
    // A petal that leaves the screen shifts every quad after it, so each quad is also looked for counting from the end.
    private int MarkStill(DrawList list, (int Width, int Height) size)
    {
        var quads = list.Vertices.Length / 4;
        if (_still.Length < quads)
        {
            _still = new bool[quads * 2];
        }

        var (count, shift) = (0, _lastQuads - quads);
        var same = list.Background == _lastBackground && size == _lastSize;
        foreach (var batch in list.Batches)
        {
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.Quads; quad++)
            {
                var still = same && (WasThere(list, batch, quad, quad) || (shift != 0 && WasThere(list, batch, quad, quad + shift)));
                _still[quad] = still;
                count += still ? 1 : 0;
            }
        }

        return count;
    }

    private bool WasThere(DrawList list, Batch batch, int quad, int before) =>
        before >= 0 && before < _lastQuads && _lastTextures[before] == batch.Texture && _lastClips[before] == batch.Clip
        && MemoryMarshal.AsBytes(list.Vertices.Slice(quad * 4, 4)).SequenceEqual(
            MemoryMarshal.AsBytes(_lastVertices.AsSpan(before * 4, 4)));

    private void Remember(DrawList list, (int Width, int Height) size, bool complete)
    {
        var quads = list.Vertices.Length / 4;
        if (_lastTextures.Length < quads)
        {
            (_lastVertices, _lastTextures, _lastClips) = (new Vertex[quads * 8], new Texture?[quads * 2], new Rect[quads * 2]);
        }

        list.Vertices.CopyTo(_lastVertices);
        foreach (var batch in list.Batches)
        {
            _lastTextures.AsSpan(batch.FirstQuad, batch.Quads).Fill(batch.Texture);
            _lastClips.AsSpan(batch.FirstQuad, batch.Quads).Fill(batch.Clip);
        }

        (_lastQuads, _lastBackground, _lastSize, _lastComplete) = (quads, list.Background, size, complete);
        _lastRuns.Clear();
        _lastRuns.AddRange(_runs);
    }

    /// <summary>Draws the frame as runs of moving quads and pictures of still ones, and says whether every page was there.</summary>
    private bool DrawInRuns(DrawList list, in Letterbox box, (int Width, int Height) size)
    {
        MarkStill(list, size);
        FindRuns(list, box, size);
        CountAges();
        ChoosePictures(list, box, size);
        FindWhatShows(size);
        if (_runs is not [{ Picture.Opaque: true }, ..])
        {
            Clear(list.Background, box.Area, size.Width, size.Height);
        }

        var complete = true;
        foreach (var run in _runs)
        {
            var shown = CollectionsMarshal.AsSpan(_shown).Slice(run.FirstShown, run.Shown);
            KeepPages(list, run);
            if (run.Picture is { } picture)
            {
                // The quads before left their clip behind.
                SDL_SetRenderClipRect(Handle, null);
                foreach (var part in shown)
                {
                    var from = new SDL_FRect { x = part.x - picture.Area.x, y = part.y - picture.Area.y, w = part.w, h = part.h };
                    var to = new SDL_FRect { x = part.x, y = part.y, w = part.w, h = part.h };
                    SDL_RenderTexture(Handle, picture.Texture, &from, &to);
                }
            }
            else
            {
                foreach (var part in shown)
                {
                    complete &= DrawQuads(list, box, run.First, run.End, default, part);
                }
            }
        }

        foreach (var unused in _unused)
        {
            unused.Dispose();
        }

        _unused.Clear();
        return complete;
    }

    // Splits the frame into alternate runs of moving and still quads, and measures what each covers.
    private void FindRuns(DrawList list, in Letterbox box, (int Width, int Height) size)
    {
        _runs.Clear();
        var quads = list.Vertices.Length / 4;
        var output = new SDL_Rect { w = size.Width, h = size.Height };
        var batch = 0;
        for (var first = 0; first < quads;)
        {
            var still = _still[first];
            var (end, cover, bounds, hash) = (first, 0f, default(SDL_Rect), 14695981039346656037UL);
            for (; end < quads && _still[end] == still; end++)
            {
                while (list.Batches[batch].FirstQuad + list.Batches[batch].Quads <= end)
                {
                    batch++;
                }

                var clip = box.ToOutput(list.Batches[batch].Clip);
                SDL_GetRectIntersection(&clip, &output, &clip);
                var quad = Bounds(list.Vertices.Slice(end * 4, 4), box, clip);
                cover += quad.w * quad.h;
                SDL_GetRectUnion(&bounds, &quad, &bounds);
                if (still)
                {
                    hash = Mix(hash, (ulong)HashCode.Combine(RuntimeHelpers.GetHashCode(list.Batches[batch].Texture), clip.x, clip.y, clip.w, clip.h));
                    foreach (var word in MemoryMarshal.Cast<Vertex, ulong>(list.Vertices.Slice(end * 4, 4)))
                    {
                        hash = Mix(hash, word);
                    }
                }
            }

            _runs.Add(new(first, end, still, still && first == 0 ? output : bounds, cover, hash));
            first = end;
        }

        static ulong Mix(ulong hash, ulong word) => (hash ^ word) * 1099511628211UL;
    }

    // The still runs that have stood for a while keep or get a picture, those that save the most first.
    private void ChoosePictures(DrawList list, in Letterbox box, (int Width, int Height) size)
    {
        _unused.AddRange(_pictures);
        _pictures.Clear();
        for (var chosen = 0; chosen < MostStillPictures; chosen++)
        {
            var (best, saving) = (-1, 0f);
            for (var i = 0; i < _runs.Count; i++)
            {
                var run = _runs[i];
                var area = (float)run.Area.w * run.Area.h;
                if (run is { Still: true, Picture: null, Age: >= LeastStillFrames } && run.Cover >= area * LeastCover
                    && run.Cover * LeastShare >= size.Width * size.Height && run.Cover - (area / 2) > saving)
                {
                    (best, saving) = (i, run.Cover - (area / 2));
                }
            }

            if (best < 0)
            {
                return;
            }

            var found = _runs[best];
            var picture = Kept(found) ?? PaintPicture(list, box, size, found);
            if (picture is null)
            {
                // It is drawn quad by quad this time, and tried again once it has stood still for another frame.
                _runs[best] = found with { Cover = 0 };
                continue;
            }

            _unused.Remove(picture);
            _pictures.Add(picture);
            _runs[best] = found with { Picture = picture };
        }
    }

    // How many frames before this one each still run has stood just as it is.
    private void CountAges()
    {
        for (var i = 0; i < _runs.Count; i++)
        {
            foreach (var before in _lastRuns)
            {
                if (before.IsLike(_runs[i]))
                {
                    _runs[i] = _runs[i] with { Age = before.Age + 1 };
                    break;
                }
            }
        }
    }

    private StillPicture? Kept(Run run)
    {
        foreach (var picture in _unused)
        {
            if (picture.Run.IsLike(run))
            {
                return picture;
            }
        }

        return null;
    }

    // Goes from the front to the back, and keeps for each run only the squares that no opaque picture before it covers.
    private void FindWhatShows((int Width, int Height) size)
    {
        _tiles = ((size.Width + Tile - 1) / Tile, (size.Height + Tile - 1) / Tile);
        if (_hidden.Length < _tiles.Across * _tiles.Down)
        {
            _hidden = new bool[_tiles.Across * _tiles.Down];
        }

        Array.Clear(_hidden);
        _shown.Clear();
        for (var i = _runs.Count - 1; i >= 0; i--)
        {
            var run = _runs[i];
            var first = _shown.Count;

            // A picture's clear squares are left out as if hidden, for this run alone.
            _unhide.Clear();
            foreach (var tile in run.Picture?.ClearTiles ?? [])
            {
                if (!_hidden[tile])
                {
                    _hidden[tile] = true;
                    _unhide.Add(tile);
                }
            }

            AddShown(run.Area);
            foreach (var tile in _unhide)
            {
                _hidden[tile] = false;
            }

            _runs[i] = run with { FirstShown = first, Shown = _shown.Count - first };
            if (run.Picture is { } picture)
            {
                picture.Hide(_hidden);
            }
        }
    }

    // The squares of the area that are not hidden, as few rectangles: a span of a row grows down while the rows below match.
    private void AddShown(SDL_Rect area)
    {
        if (area.w <= 0 || area.h <= 0)
        {
            return;
        }

        var (left, top) = (area.x / Tile, area.y / Tile);
        var (right, bottom) = ((area.x + area.w + Tile - 1) / Tile, (area.y + area.h + Tile - 1) / Tile);
        var open = _shown.Count;
        for (var row = top; row < bottom; row++)
        {
            var kept = _shown.Count;
            for (var column = left; column < right;)
            {
                if (_hidden[(row * _tiles.Across) + column])
                {
                    column++;
                    continue;
                }

                var start = column;
                while (column < right && !_hidden[(row * _tiles.Across) + column])
                {
                    column++;
                }

                var span = new SDL_Rect { x = start * Tile, y = row * Tile, w = (column - start) * Tile, h = Tile };
                var grown = false;
                for (var j = open; j < kept; j++)
                {
                    var above = _shown[j];
                    if (above.x == span.x && above.w == span.w && above.y + above.h == span.y)
                    {
                        _shown[j] = above with { h = above.h + Tile };
                        grown = true;
                        break;
                    }
                }

                if (!grown)
                {
                    _shown.Add(span);
                }
            }
        }

        for (var j = open; j < _shown.Count; j++)
        {
            var part = _shown[j];
            SDL_GetRectIntersection(&part, &area, &part);
            _shown[j] = part;
        }
    }

    private StillPicture? PaintPicture(DrawList list, in Letterbox box, (int Width, int Height) size, Run run)
    {
        var opaque = run.First == 0;
        var area = run.Area;
        var texture = SDL_CreateTexture(
            Handle, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, area.w, area.h);
        if (texture == null)
        {
            return null;
        }

        // The picture lands on whole pixels of the output at its own size, so the nearest pixel is the exact one.
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        SDL_SetTextureBlendMode(texture, opaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : Premultiplied);

        // Whoever drew into a texture of their own gets it back.
        var target = SDL_GetRenderTarget(Handle);
        SDL_SetRenderTarget(Handle, texture);
        if (opaque)
        {
            Clear(list.Background, box.Area, size.Width, size.Height);
        }
        else
        {
            SDL_SetRenderDrawColor(Handle, 0, 0, 0, 0);
            SDL_RenderClear(Handle);
        }

        var complete = DrawQuads(list, box, run.First, run.End, new(area.x, area.y), area);
        SDL_SetRenderClipRect(Handle, null);
        var picture = new StillPicture(texture, run with { Picture = null });
        if (complete)
        {
            picture.FindTiles(Handle, size);
        }

        SDL_SetRenderTarget(Handle, target);
        if (!complete)
        {
            picture.Dispose();
            return null;
        }

        return picture;
    }

    // A picture stands in for its quads, and a picture in front can hide them, but their pages are still in use.
    private void KeepPages(DrawList list, Run run)
    {
        foreach (var batch in list.Batches)
        {
            if (batch.Texture is not null && batch.FirstQuad < run.End && batch.FirstQuad + batch.Quads > run.First)
            {
                _textures.Use(batch.Texture);
            }
        }
    }

    private static SDL_Rect Bounds(ReadOnlySpan<Vertex> quad, in Letterbox box, SDL_Rect clip)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in quad)
        {
            var point = box.FromTopLeft(corner.Position);
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }

        var (left, top) = ((int)MathF.Floor(low.X), (int)MathF.Floor(low.Y));
        var bounds = new SDL_Rect { x = left, y = top, w = (int)MathF.Ceiling(high.X) - left, h = (int)MathF.Ceiling(high.Y) - top };
        return SDL_GetRectIntersection(&bounds, &clip, &bounds) ? bounds : default;
    }

    private void DropStill()
    {
        foreach (var picture in _pictures)
        {
            picture.Dispose();
        }

        _pictures.Clear();
        _lastRuns.Clear();
        _lastComplete = false;
    }

    /// <summary>
    /// Quads from <see cref="First"/> up to <see cref="End"/>, all moving or all still, where they lie on the output and how
    /// many pixels they cover between them. <see cref="Hash"/> tells still runs apart wherever they start.
    /// </summary>
    private readonly record struct Run(int First, int End, bool Still, SDL_Rect Area, float Cover, ulong Hash)
    {
        public StillPicture? Picture { get; init; }

        /// <summary>How many frames before this one it stood just as it is.</summary>
        public int Age { get; init; }

        /// <summary>Where this frame's rectangles of the run start in the list of what shows.</summary>
        public int FirstShown { get; init; }

        public int Shown { get; init; }

        /// <summary>Whether the other is the same still quads in the same place.</summary>
        public bool IsLike(Run other) =>
            Still && other.Still && other.Hash == Hash && other.End - other.First == End - First && (other.First == 0) == (First == 0)
            && other.Area.x == Area.x && other.Area.y == Area.y && other.Area.w == Area.w && other.Area.h == Area.h;
    }

    /// <summary>A run of still quads, blended once and put where they lie on the output.</summary>
    private sealed class StillPicture(SDL_Texture* texture, Run run) : IDisposable
    {
        // Only the main thread paints pictures.
        private static readonly (List<int> Opaque, List<int> Clear) Found = ([], []);

        private int[] _opaqueTiles = [];

        public SDL_Texture* Texture { get; } = texture;

        public Run Run { get; } = run;

        public SDL_Rect Area => Run.Area;

        /// <summary>Whether it starts from the background, and so covers the whole output.</summary>
        public bool Opaque => Run.First == 0;

        /// <summary>
        /// Reads back, from the picture that is the target, the squares of the output that it covers in full, and those
        /// where it is clear and need no copying.
        /// </summary>
        public void FindTiles(SDL_Renderer* renderer, (int Width, int Height) size)
        {
            if (Opaque)
            {
                return;
            }

            var across = (size.Width + Tile - 1) / Tile;
            var read = SDL_RenderReadPixels(renderer, null);
            var pixels = read == null ? null : SDL_ConvertSurface(read, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
            SDL_DestroySurface(read);
            if (pixels == null)
            {
                return;
            }

            var (opaque, clear) = (Found.Opaque, Found.Clear);
            opaque.Clear();
            clear.Clear();
            for (var row = Area.y / Tile; row * Tile < Area.y + Area.h; row++)
            {
                for (var column = Area.x / Tile; column * Tile < Area.x + Area.w; column++)
                {
                    var tile = new SDL_Rect { x = column * Tile, y = row * Tile, w = Tile, h = Tile };
                    var (output, area) = (new SDL_Rect { w = size.Width, h = size.Height }, Area);
                    SDL_GetRectIntersection(&tile, &output, &tile);
                    var inside = tile;
                    SDL_GetRectIntersection(&inside, &area, &inside);
                    var (least, most) = Alphas(pixels, inside.x - Area.x, inside.y - Area.y, inside.w, inside.h);
                    if (least == 0xff && inside.w == tile.w && inside.h == tile.h)
                    {
                        opaque.Add((row * across) + column);
                    }
                    else if (most == 0)
                    {
                        clear.Add((row * across) + column);
                    }
                }
            }

            SDL_DestroySurface(pixels);
            (_opaqueTiles, ClearTiles) = (opaque.ToArray(), clear.ToArray());
        }

        /// <summary>The squares where it has no pixel to show.</summary>
        public int[] ClearTiles { get; private set; } = [];

        public void Hide(bool[] hidden)
        {
            if (Opaque)
            {
                Array.Fill(hidden, true);
            }

            foreach (var tile in _opaqueTiles)
            {
                hidden[tile] = true;
            }
        }

        public void Dispose() => SDL_DestroyTexture(Texture);

        private static (uint Least, uint Most) Alphas(SDL_Surface* pixels, int x, int y, int w, int h)
        {
            var (least, most) = (0xffu, 0u);
            for (var row = y; row < y + h; row++)
            {
                foreach (var pixel in new ReadOnlySpan<uint>((byte*)pixels->pixels + (row * pixels->pitch) + (x * 4), w))
                {
                    (least, most) = (Math.Min(least, pixel >> 24), Math.Max(most, pixel >> 24));
                }
            }

            return (least, most);
        }
    }
}
