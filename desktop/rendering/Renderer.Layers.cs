using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

// A layer that the scene marks is drawn into a picture of its own, which each frame copies in. It is drawn again when the
// layer's version says that its look has changed, when a page that it is drawn from has been swapped on the card, or when
// the output has another size.
public sealed unsafe partial class Renderer
{
    private readonly Dictionary<UiLayer, LayerPicture> _layers = [];
    private readonly List<UiLayer> _unseen = [];
    private readonly List<(LayerPicture? Picture, SDL_Rect Area)> _shown = [];
    private long _frame;

    /// <summary>How many layers the last frame copied from their pictures, and how many of those it had to draw first.</summary>
    public (int Copied, int Drawn) Layers { get; private set; }

    /// <summary>Has a picture of every layer of the frame ready, before any of them is copied: a later one can hide an earlier.</summary>
    private void PrepareLayers(DrawList list, in Letterbox box, (int Width, int Height) size)
    {
        _shown.Clear();
        foreach (var layer in list.Layers)
        {
            var area = AreaOf(list, layer, box, size);
            if (area.w <= 0 || area.h <= 0)
            {
                _shown.Add((null, area));
                continue;
            }

            if (!_layers.TryGetValue(layer.Owner, out var picture))
            {
                _layers[layer.Owner] = picture = new();
            }

            // Nothing lies under the first layer but the clear, so its picture can hold the clear too, and be copied without
            // blending, which saves a read of every pixel under it.
            picture.Seen = _frame;
            Color? background = layer.FirstBatch == 0 ? list.Background : null;
            if (!picture.Shows(layer.Version, area, size, background, _textures)
                && !PaintLayer(list, layer, box, picture, area, size, background))
            {
                picture.Drop();
                _shown.Add((null, area));
                continue;
            }

            _shown.Add((picture, area));
        }
    }

    private bool DrawLayer(DrawList list, int index, in Letterbox box)
    {
        var (picture, area) = _shown[index];
        var layer = list.Layers[index];
        if (picture is null)
        {
            // Without a picture, its batches are drawn as they are.
            var complete = true;
            for (var i = layer.FirstBatch; area.w > 0 && area.h > 0 && i < layer.FirstBatch + layer.Batches; i++)
            {
                complete &= DrawBatch(list, i, box, Vector2.Zero);
            }

            return complete;
        }

        SDL_SetRenderClipRect(Handle, null);
        SDL_SetTextureBlendMode(picture.Texture, picture.HoldsBackground ? SDL_BlendMode.SDL_BLENDMODE_NONE : Premultiplied);

        // What a later layer hides for certain is left out: every pixel of it is then replaced whatever lies under it.
        var hidden = Hidden(index, area);
        if (hidden.w <= 0 || hidden.h <= 0)
        {
            Copy(picture, area, area);
        }
        else
        {
            var (right, bottom) = (area.x + area.w, area.y + area.h);
            var (hiddenRight, hiddenBottom) = (hidden.x + hidden.w, hidden.y + hidden.h);
            Copy(picture, area, new() { x = area.x, y = area.y, w = area.w, h = hidden.y - area.y });
            Copy(picture, area, new() { x = area.x, y = hiddenBottom, w = area.w, h = bottom - hiddenBottom });
            Copy(picture, area, new() { x = area.x, y = hidden.y, w = hidden.x - area.x, h = hidden.h });
            Copy(picture, area, new() { x = hiddenRight, y = hidden.y, w = right - hiddenRight, h = hidden.h });
        }

        Layers = (Layers.Copied + 1, Layers.Drawn);
        return true;
    }

    /// <summary>The largest solid part of a layer that is drawn after the given batch.</summary>
    private SDL_Rect HiddenAfter(DrawList list, int batch)
    {
        var layers = list.Layers;
        var later = 0;
        while (later < layers.Length && layers[later].FirstBatch <= batch)
        {
            later++;
        }

        return Hidden(later - 1, new() { w = int.MaxValue / 2, h = int.MaxValue / 2 });
    }

    /// <summary>The largest part of the area that the solid part of a layer after the given one covers.</summary>
    private SDL_Rect Hidden(int index, SDL_Rect area)
    {
        var (best, largest) = (default(SDL_Rect), 0L);
        for (var later = index + 1; later < _shown.Count; later++)
        {
            if (_shown[later].Picture is not { } picture)
            {
                continue;
            }

            var solid = picture.Solid;
            var (left, top) = (Math.Max(solid.x, area.x), Math.Max(solid.y, area.y));
            var (right, bottom) = (Math.Min(solid.x + solid.w, area.x + area.w), Math.Min(solid.y + solid.h, area.y + area.h));
            if (right > left && bottom > top && (long)(right - left) * (bottom - top) > largest)
            {
                (best, largest) = (new() { x = left, y = top, w = right - left, h = bottom - top }, (long)(right - left) * (bottom - top));
            }
        }

        return best;
    }

    // On whole pixels, one texel to a pixel, so the copy is the picture exactly.
    private void Copy(LayerPicture picture, SDL_Rect area, SDL_Rect part)
    {
        if (part.w <= 0 || part.h <= 0)
        {
            return;
        }

        var from = new SDL_FRect { x = part.x - area.x, y = part.y - area.y, w = part.w, h = part.h };
        var to = new SDL_FRect { x = part.x, y = part.y, w = part.w, h = part.h };
        SDL_RenderTexture(Handle, picture.Texture, &from, &to);
    }

    private bool PaintLayer(
        DrawList list, in Layer layer, in Letterbox box, LayerPicture picture, SDL_Rect area, (int Width, int Height) size,
        Color? background)
    {
        if (!picture.Fit(Handle, area.w, area.h))
        {
            return false;
        }

        // Whoever drew into a texture of their own gets it back.
        var target = SDL_GetRenderTarget(Handle);
        SDL_SetRenderTarget(Handle, picture.Texture);
        SDL_SetRenderClipRect(Handle, null);
        if (background is { } clear)
        {
            SDL_SetRenderDrawColorFloat(Handle, clear.R, clear.G, clear.B, 1);
        }
        else
        {
            SDL_SetRenderDrawColor(Handle, 0, 0, 0, 0);
        }

        SDL_RenderClear(Handle);
        var complete = true;
        for (var i = layer.FirstBatch; i < layer.FirstBatch + layer.Batches; i++)
        {
            complete &= DrawBatch(list, i, box, new(area.x, area.y));
        }

        SDL_SetRenderClipRect(Handle, null);
        var solid = background is null ? SolidPart() : new() { w = area.w, h = area.h };
        SDL_SetRenderTarget(Handle, target);
        if (!complete)
        {
            return false;
        }

        solid = solid with { x = solid.x + area.x, y = solid.y + area.y };
        picture.Remember(layer.Version, area, size, background, solid, list.Batches.Slice(layer.FirstBatch, layer.Batches), _textures);
        Layers = (Layers.Copied, Layers.Drawn + 1);
        return true;
    }

    /// <summary>
    /// The largest rectangle of the render target whose every pixel is solid, read back once for each time that a layer is
    /// drawn: the pixels themselves say what the layer hides, however its parts were made.
    /// </summary>
    private SDL_Rect SolidPart()
    {
        var read = SDL_RenderReadPixels(Handle, null);
        var pixels = read == null ? null : SDL_ConvertSurface(read, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_DestroySurface(read);
        if (pixels == null)
        {
            return default;
        }

        var (width, height) = (pixels->w, pixels->h);
        var runs = new int[width + 1];
        var rising = new Stack<int>();
        var (best, largest) = (default(SDL_Rect), 0L);
        for (var y = 0; y < height; y++)
        {
            var row = new ReadOnlySpan<uint>((byte*)pixels->pixels + (y * pixels->pitch), width);
            for (var x = 0; x < width; x++)
            {
                runs[x] = row[x] >= 0xff000000u ? runs[x] + 1 : 0;
            }

            // Each column's run up to this row makes a skyline, and the largest rectangle under it is found in one sweep,
            // with a stack of the columns whose runs are still rising.
            rising.Clear();
            for (var x = 0; x <= width; x++)
            {
                while (rising.Count > 0 && runs[rising.Peek()] >= runs[x])
                {
                    var run = runs[rising.Pop()];
                    var left = rising.Count > 0 ? rising.Peek() + 1 : 0;
                    if ((long)run * (x - left) > largest)
                    {
                        (best, largest) = (new() { x = left, y = y + 1 - run, w = x - left, h = run }, (long)run * (x - left));
                    }
                }

                rising.Push(x);
            }
        }

        SDL_DestroySurface(pixels);
        return best;
    }

    /// <summary>The output pixels that the layer's quads reach, within their clips and the output, on whole pixels.</summary>
    private static SDL_Rect AreaOf(DrawList list, in Layer layer, in Letterbox box, (int Width, int Height) size)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var batch in list.Batches.Slice(layer.FirstBatch, layer.Batches))
        {
            var clip = Quad.ClipOf(batch);
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.Quads; quad++)
            {
                var seen = Quad.Bounds(list.Vertices.Slice(quad * 4, 4)).Intersect(clip);
                if (!seen.IsEmpty)
                {
                    (min, max) = (Vector2.Min(min, seen.Min), Vector2.Max(max, seen.Max));
                }
            }
        }

        if (min.X > max.X)
        {
            return default;
        }

        var (low, high) = (box.FromTopLeft(min), box.FromTopLeft(max));
        var (left, top) = (Math.Max(0, (int)MathF.Floor(low.X)), Math.Max(0, (int)MathF.Floor(low.Y)));
        var (right, bottom) = (Math.Min(size.Width, (int)MathF.Ceiling(high.X)), Math.Min(size.Height, (int)MathF.Ceiling(high.Y)));
        return new() { x = left, y = top, w = right - left, h = bottom - top };
    }

    private void DropUnseenLayers()
    {
        _frame++;
        _unseen.Clear();
        foreach (var (owner, picture) in _layers)
        {
            if (picture.Seen < _frame - 1)
            {
                picture.Drop();
                _unseen.Add(owner);
            }
        }

        foreach (var owner in _unseen)
        {
            _layers.Remove(owner);
        }
    }

    private void DropLayers()
    {
        foreach (var picture in _layers.Values)
        {
            picture.Drop();
        }

        _layers.Clear();
    }

    /// <summary>A layer's picture, and what it was drawn from.</summary>
    private sealed class LayerPicture
    {
        private readonly List<(Texture Texture, int Generation)> _pages = [];
        private long _version = -1;
        private SDL_Rect _area;
        private (int Width, int Height) _output;
        private Color? _background;

        public SDL_Texture* Texture { get; private set; }

        /// <summary>Whether it was drawn over the clear, which it then holds.</summary>
        public bool HoldsBackground => _background is not null;

        /// <summary>Output pixels where every pixel of it is solid.</summary>
        public SDL_Rect Solid { get; private set; }

        /// <summary>The last frame that showed it.</summary>
        public long Seen { get; set; }

        /// <summary>Whether it shows the layer at this version, in this place, from the pages that are on the card now.</summary>
        public bool Shows(long version, SDL_Rect area, (int Width, int Height) output, Color? background, TextureCache textures)
        {
            var shows = Texture != null && version == _version && output == _output && background == _background
                && (area.x, area.y, area.w, area.h) == (_area.x, _area.y, _area.w, _area.h);

            // Its pages are in use as long as it is, whether or not it is drawn again.
            foreach (var (texture, generation) in _pages)
            {
                shows &= textures.Use(texture) != null && textures.GenerationOf(texture) == generation;
            }

            return shows;
        }

        /// <summary>Has a texture of this size to draw into.</summary>
        public bool Fit(SDL_Renderer* renderer, int width, int height)
        {
            if (Texture != null && Texture->w == width && Texture->h == height)
            {
                return true;
            }

            Drop();
            Texture = SDL_CreateTexture(
                renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, height);
            if (Texture == null)
            {
                return false;
            }

            SDL_SetTextureBlendMode(Texture, Premultiplied);
            SDL_SetTextureScaleMode(Texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
            return true;
        }

        public void Remember(
            long version, SDL_Rect area, (int Width, int Height) output, Color? background, SDL_Rect solid, ReadOnlySpan<Batch> batches,
            TextureCache textures)
        {
            (_version, _area, _output, _background, Solid) = (version, area, output, background, solid);
            _pages.Clear();
            foreach (var batch in batches)
            {
                if (batch.Texture is { } texture && !Has(texture))
                {
                    _pages.Add((texture, textures.GenerationOf(texture)));
                }
            }
        }

        private bool Has(Texture texture)
        {
            foreach (var page in _pages)
            {
                if (page.Texture == texture)
                {
                    return true;
                }
            }

            return false;
        }

        public void Drop()
        {
            if (Texture != null)
            {
                SDL_DestroyTexture(Texture);
            }

            Texture = null;
            (_version, _background, Solid) = (-1, null, default);
            _pages.Clear();
        }
    }
}
