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
    private long _frame;

    /// <summary>How many layers the last frame copied from their pictures, and how many of those it had to draw first.</summary>
    public (int Copied, int Drawn) Layers { get; private set; }

    private bool DrawLayer(DrawList list, in Layer layer, in Letterbox box, (int Width, int Height) size)
    {
        var area = AreaOf(list, layer, box, size);
        if (area.w <= 0 || area.h <= 0)
        {
            return true;
        }

        if (!_layers.TryGetValue(layer.Owner, out var picture))
        {
            _layers[layer.Owner] = picture = new();
        }

        picture.Seen = _frame;
        if (!picture.Shows(layer.Version, area, size, _textures) && !PaintLayer(list, layer, box, picture, area, size))
        {
            // Without a picture, its batches are drawn as they are.
            picture.Drop();
            var complete = true;
            for (var i = layer.FirstBatch; i < layer.FirstBatch + layer.Batches; i++)
            {
                complete &= DrawBatch(list, i, box, Vector2.Zero);
            }

            return complete;
        }

        // On whole pixels, one texel to a pixel, so the copy is the picture exactly.
        var place = new SDL_FRect { x = area.x, y = area.y, w = area.w, h = area.h };
        SDL_SetRenderClipRect(Handle, null);
        SDL_RenderTexture(Handle, picture.Texture, null, &place);
        Layers = (Layers.Copied + 1, Layers.Drawn);
        return true;
    }

    private bool PaintLayer(
        DrawList list, in Layer layer, in Letterbox box, LayerPicture picture, SDL_Rect area, (int Width, int Height) size)
    {
        if (!picture.Fit(Handle, area.w, area.h))
        {
            return false;
        }

        // Whoever drew into a texture of their own gets it back.
        var target = SDL_GetRenderTarget(Handle);
        SDL_SetRenderTarget(Handle, picture.Texture);
        SDL_SetRenderClipRect(Handle, null);
        SDL_SetRenderDrawColor(Handle, 0, 0, 0, 0);
        SDL_RenderClear(Handle);
        var complete = true;
        for (var i = layer.FirstBatch; i < layer.FirstBatch + layer.Batches; i++)
        {
            complete &= DrawBatch(list, i, box, new(area.x, area.y));
        }

        SDL_SetRenderClipRect(Handle, null);
        SDL_SetRenderTarget(Handle, target);
        if (!complete)
        {
            return false;
        }

        picture.Remember(layer.Version, area, size, list.Batches.Slice(layer.FirstBatch, layer.Batches), _textures);
        Layers = (Layers.Copied, Layers.Drawn + 1);
        return true;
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

        public SDL_Texture* Texture { get; private set; }

        /// <summary>The last frame that showed it.</summary>
        public long Seen { get; set; }

        /// <summary>Whether it shows the layer at this version, in this place, from the pages that are on the card now.</summary>
        public bool Shows(long version, SDL_Rect area, (int Width, int Height) output, TextureCache textures)
        {
            var shows = Texture != null && version == _version && output == _output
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
            long version, SDL_Rect area, (int Width, int Height) output, ReadOnlySpan<Batch> batches, TextureCache textures)
        {
            (_version, _area, _output) = (version, area, output);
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
            _version = -1;
            _pages.Clear();
        }
    }
}
