using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

// A run of quads that stands still from frame to frame is blended once, into a picture of its own, which later frames copy in
// pixel for pixel. A run at the back stands in for the clear. One higher up is blended, as one picture, over whatever moves
// beneath it. That gives the same colours, for laying pictures one over another in turn does not depend on how they are
// grouped.
public sealed unsafe partial class Renderer
{
    // Each picture is another texture to keep, so only the runs that save the most get one.
    private const int MostLayers = 3;

    // Copying a pixel costs about as much as drawing one, so a run higher up earns its picture only where its quads lie over one
    // another. The run at the back saves the clear as well.
    private const float LeastOverlap = 1.5f;

    // Smaller runs save too little to be worth a texture.
    private const float LeastShare = 0.05f;

    // The places in a run where a stretch of it may start or end.
    private const int MostEnds = 24;

    private readonly List<Run> _candidates = new(64);

    private readonly Layer[] _layers = [new(), new(), new()];
    private Vertex[] _lastVertices = [];
    private Batch[] _lastBatches = [];
    private int _lastBatchCount;
    private Color _lastBackground;
    private (int Width, int Height) _lastSize;
    private bool _lastComplete;
    private bool[] _stillQuads = [];

    /// <summary>How many pictures of still runs the last frame copied in.</summary>
    public int LayersShown { get; private set; }

    /// <summary>Whether drawing this runtime would give the very picture that was drawn last.</summary>
    public bool IsUnchanged(Runtime runtime)
    {
        int width, height;
        SDL_GetCurrentRenderOutputSize(Handle, &width, &height);
        var list = runtime.DrawList;
        return list.Batches.Length == _lastBatchCount && list.Vertices.Length == _lastVertices.Length
            && MarkStill(list, (width, height)) == list.Vertices.Length / 4;
    }

    /// <summary>
    /// Marks the quads that are as they were in the last frame, which had every texture that it needed. A quad is known by its
    /// batch and its place in it, so that one more quad in one batch leaves the others as they were.
    /// </summary>
    /// <returns>How many there are.</returns>
    private int MarkStill(DrawList list, (int Width, int Height) size)
    {
        var batches = list.Batches;
        var vertices = list.Vertices;
        if (_stillQuads.Length < vertices.Length / 4)
        {
            _stillQuads = new bool[vertices.Length / 2];
        }

        var count = 0;
        var known = _lastComplete && size == _lastSize;
        for (var b = 0; b < batches.Length; b++)
        {
            var now = batches[b];
            var then = known && b < _lastBatchCount ? _lastBatches[b] : default;
            var alike = known && b < _lastBatchCount
                && (now.Texture, now.Clip, now.Covers) == (then.Texture, then.Clip, then.Covers);
            for (var k = 0; k < now.Quads; k++)
            {
                var still = alike && k < then.Quads && MemoryMarshal.AsBytes(vertices.Slice((now.FirstQuad + k) * 4, 4))
                    .SequenceEqual(MemoryMarshal.AsBytes(_lastVertices.AsSpan((then.FirstQuad + k) * 4, 4)));
                _stillQuads[now.FirstQuad + k] = still;
                count += still ? 1 : 0;
            }
        }

        // The clear belongs to the run at the back.
        if (vertices.Length > 0 && list.Background != _lastBackground && _stillQuads[0])
        {
            (_stillQuads[0], count) = (false, count - 1);
        }

        return count;
    }

    private void Remember(DrawList list, (int Width, int Height) size, bool complete)
    {
        if (_lastVertices.Length != list.Vertices.Length)
        {
            _lastVertices = new Vertex[list.Vertices.Length];
        }

        if (_lastBatches.Length < list.Batches.Length)
        {
            _lastBatches = new Batch[list.Batches.Length * 2];
        }

        list.Vertices.CopyTo(_lastVertices);
        list.Batches.CopyTo(_lastBatches);
        (_lastBatchCount, _lastBackground, _lastSize, _lastComplete) = (list.Batches.Length, list.Background, size, complete);
    }

    /// <summary>Has a picture ready for each still run that is worth one, and forgets the pictures of runs that have moved.</summary>
    private void PrepareLayers(DrawList list, in Letterbox box, (int Width, int Height) size)
    {
        MarkStill(list, size);
        _candidates.Clear();
        var quads = list.Vertices.Length / 4;
        for (var first = 0; first < quads; first++)
        {
            var end = first;
            while (end < quads && _stillQuads[end])
            {
                end++;
            }

            if (end > first)
            {
                AddCandidates(list, box, size, first, end);
            }

            first = end;
        }

        Span<Run> runs = stackalloc Run[MostLayers];
        runs = runs[..PickBest(runs)];
        foreach (var layer in _layers)
        {
            layer.Shown = false;
        }

        // Pictures that are still good are kept; the other runs are painted into pictures that no run keeps.
        foreach (ref var run in runs)
        {
            foreach (var layer in _layers)
            {
                if (!run.IsTaken && layer.IsReady && layer.Holds(run))
                {
                    (layer.Shown, run.IsTaken) = (true, true);
                }
            }
        }

        foreach (var run in runs)
        {
            foreach (var layer in _layers)
            {
                if (!run.IsTaken && !layer.Shown)
                {
                    layer.Shown = Paint(layer, list, box, run);
                    break;
                }
            }
        }

        LayersShown = 0;
        foreach (var layer in _layers)
        {
            layer.IsReady &= layer.Shown;
            LayersShown += layer.Shown ? 1 : 0;
        }
    }

    /// <summary>
    /// Weighs each stretch of a still run that starts and ends where a batch does, or where the run does: a batch changes its
    /// page or its clip, so that is where what lies near together parts.
    /// </summary>
    private void AddCandidates(DrawList list, in Letterbox box, (int Width, int Height) size, int first, int end)
    {
        Span<int> ends = stackalloc int[MostEnds];
        var count = 0;
        ends[count++] = first;
        foreach (var batch in list.Batches)
        {
            if (batch.FirstQuad > first && batch.FirstQuad < end && count < MostEnds - 1)
            {
                ends[count++] = batch.FirstQuad;
            }
        }

        ends[count++] = end;
        var screen = box.Area.w * (float)box.Area.h;
        for (var from = 0; from < count - 1; from++)
        {
            var (drawn, low, high) = (0f, new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var to = from + 1; to < count; to++)
            {
                Measure(list, box, ends[to - 1], ends[to], size, ref drawn, ref low, ref high);
                var back = ends[from] == 0;
                var area = back ? new SDL_Rect { w = size.Width, h = size.Height } : Around(low, high);
                var saved = back ? drawn - screen : drawn - (LeastOverlap * area.w * area.h);
                if ((back ? saved >= 0 : saved > 0) && drawn >= screen * LeastShare)
                {
                    var (start, stop) = (Place.Of(list, ends[from]), Place.Of(list, ends[to] - 1).After());
                    _candidates.Add(new(start, stop, saved, area) { FirstQuad = ends[from], EndQuad = ends[to] });
                }
            }
        }
    }

    // The runs that save the most, taken greedily, none overlapping another, most first.
    private int PickBest(Span<Run> best)
    {
        var found = 0;
        while (found < best.Length)
        {
            var pick = -1;
            for (var i = 0; i < _candidates.Count; i++)
            {
                var candidate = _candidates[i];
                if ((pick < 0 || candidate.Saved > _candidates[pick].Saved) && !Overlaps(best[..found], candidate))
                {
                    pick = i;
                }
            }

            if (pick < 0)
            {
                break;
            }

            best[found++] = _candidates[pick];
        }

        return found;
    }

    private static bool Overlaps(ReadOnlySpan<Run> runs, Run run)
    {
        foreach (var other in runs)
        {
            if (other.FirstQuad < run.EndQuad && run.FirstQuad < other.EndQuad)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds the pixels that these quads cover, counted once for each quad, and stretches the bounds around them.</summary>
    private static void Measure(
        DrawList list, in Letterbox box, int first, int end, (int Width, int Height) size, ref float drawn, ref Vector2 low,
        ref Vector2 high)
    {
        var vertices = list.Vertices;
        foreach (var batch in list.Batches)
        {
            var (from, to) = (Math.Max(first, batch.FirstQuad), Math.Min(end, batch.FirstQuad + batch.Quads));
            if (from >= to)
            {
                continue;
            }

            var clip = box.ToOutput(batch.Clip);
            var (clipLow, clipHigh) = (new Vector2(Math.Max(clip.x, 0), Math.Max(clip.y, 0)),
                new Vector2(Math.Min(clip.x + clip.w, size.Width), Math.Min(clip.y + clip.h, size.Height)));
            for (var q = from * 4; q < to * 4; q += 4)
            {
                var (least, most) = (vertices[q].Position, vertices[q].Position);
                for (var c = q + 1; c < q + 4; c++)
                {
                    (least, most) = (Vector2.Min(least, vertices[c].Position), Vector2.Max(most, vertices[c].Position));
                }

                (least, most) = (Vector2.Max(box.FromTopLeft(least), clipLow), Vector2.Min(box.FromTopLeft(most), clipHigh));
                if (least.X < most.X && least.Y < most.Y)
                {
                    drawn += (most.X - least.X) * (most.Y - least.Y);
                    (low, high) = (Vector2.Min(low, least), Vector2.Max(high, most));
                }
            }
        }
    }

    /// <summary>The whole pixels around these bounds.</summary>
    private static SDL_Rect Around(Vector2 low, Vector2 high)
    {
        if (low.X >= high.X)
        {
            return default;
        }

        var (left, top) = ((int)MathF.Floor(low.X), (int)MathF.Floor(low.Y));
        return new() { x = left, y = top, w = (int)MathF.Ceiling(high.X) - left, h = (int)MathF.Ceiling(high.Y) - top };
    }

    private bool Paint(Layer layer, DrawList list, in Letterbox box, Run run)
    {
        layer.IsReady = false;
        if (!layer.Fit(Handle, run.Area.w, run.Area.h))
        {
            return false;
        }

        // Whoever drew into a texture of their own gets it back.
        var target = SDL_GetRenderTarget(Handle);
        SDL_SetRenderTarget(Handle, layer.Texture);
        var (first, end) = (run.First.In(list), run.End.In(list));
        if (first == 0)
        {
            Clear(list.Background, box.Area, run.Area.w, run.Area.h);
        }
        else
        {
            SDL_SetRenderDrawColor(Handle, 0, 0, 0, 0);
            SDL_RenderClear(Handle);
        }

        var complete = DrawQuads(list, box, first, end, new(run.Area.x, run.Area.y), fromLayers: false);
        SDL_SetRenderClipRect(Handle, null);
        SDL_SetRenderTarget(Handle, target);
        (layer.Run, layer.IsReady) = (run, complete);
        return complete;
    }

    /// <summary>Copies in the picture of a still run that starts at this quad, if there is one, and says where the run ends.</summary>
    private int DrawLayer(DrawList list, int first)
    {
        foreach (var layer in _layers)
        {
            if (!layer.Shown || layer.Run.First.In(list) != first)
            {
                continue;
            }

            // The picture stands in for these quads, but their pages are still in use.
            var end = layer.Run.End.In(list);
            foreach (var batch in list.Batches)
            {
                if (batch.Texture is not null && batch.FirstQuad < end && batch.FirstQuad + batch.Quads > first)
                {
                    _textures.Use(batch.Texture);
                }
            }

            var area = layer.Run.Area;
            SDL_SetTextureBlendMode(layer.Texture, first == 0 ? SDL_BlendMode.SDL_BLENDMODE_NONE : Premultiplied);
            var source = new SDL_FRect { w = area.w, h = area.h };
            var place = new SDL_FRect { x = area.x, y = area.y, w = area.w, h = area.h };
            SDL_SetRenderClipRect(Handle, null);
            SDL_RenderTexture(Handle, layer.Texture, &source, &place);
            return end;
        }

        return first;
    }

    /// <summary>Where the next layer starts after this quad, or the end.</summary>
    private int NextLayer(DrawList list, int after, int end)
    {
        foreach (var layer in _layers)
        {
            if (layer.Shown && layer.Run.First.In(list) is var first && first > after && first < end)
            {
                end = first;
            }
        }

        return end;
    }

    private void DropLayers()
    {
        foreach (var layer in _layers)
        {
            layer.Dispose();
        }

        _lastComplete = false;
    }

    /// <summary>A quad known by its batch and its place in that batch; the end of a batch is a place too.</summary>
    private readonly record struct Place(int Batch, int Quad)
    {
        public Place After() => this with { Quad = Quad + 1 };

        public static Place Of(DrawList list, int quad)
        {
            var batches = list.Batches;
            var batch = 0;
            while (batch + 1 < batches.Length && batches[batch + 1].FirstQuad <= quad)
            {
                batch++;
            }

            return new(batch, quad - batches[batch].FirstQuad);
        }

        public int In(DrawList list) => list.Batches[Batch].FirstQuad + Quad;
    }

    /// <param name="Area">Output pixels, which the whole output for the run at the back.</param>
    private record struct Run(Place First, Place End, float Saved, SDL_Rect Area)
    {
        /// <summary>Where it starts in this frame's quads.</summary>
        public int FirstQuad { get; init; }

        public int EndQuad { get; init; }

        public bool IsTaken { get; set; }
    }

    /// <summary>A picture of a still run of quads, as large as the pixels that they cover.</summary>
    private sealed class Layer : IDisposable
    {
        private (int Width, int Height) _size;

        public SDL_Texture* Texture { get; private set; }

        public Run Run { get; set; }

        /// <summary>Holds the run's picture as it was drawn last.</summary>
        public bool IsReady { get; set; }

        /// <summary>Stands in for its run in this frame.</summary>
        public bool Shown { get; set; }

        public bool Holds(Run run) => (Run.First, Run.End) == (run.First, run.End)
            && (Run.Area.x, Run.Area.y, Run.Area.w, Run.Area.h) == (run.Area.x, run.Area.y, run.Area.w, run.Area.h);

        /// <summary>Makes sure that the texture has room for this many pixels, and makes it anew only when it must grow.</summary>
        public bool Fit(SDL_Renderer* renderer, int width, int height)
        {
            if (Texture != null && _size.Width >= width && _size.Height >= height)
            {
                return true;
            }

            Dispose();
            var (wide, high) = (Math.Max(width, _size.Width), Math.Max(height, _size.Height));
            Texture = SDL_CreateTexture(
                renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, wide, high);
            if (Texture == null)
            {
                return false;
            }

            // Copied pixel for pixel, so filtering could only blur it.
            _size = (wide, high);
            SDL_SetTextureScaleMode(Texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
            return true;
        }

        public void Dispose()
        {
            if (Texture != null)
            {
                SDL_DestroyTexture(Texture);
            }

            Texture = null;
            (IsReady, Shown) = (false, false);
        }
    }
}
