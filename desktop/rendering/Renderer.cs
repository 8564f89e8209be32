using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>Draws the engine's draw list, one call to a batch, letterboxed in whatever SDL is drawing to.</summary>
public sealed unsafe partial class Renderer : IDisposable
{
    internal const SDL_BlendMode Premultiplied = SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;

    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    /// <summary>The sets that nearly every screen draws from.</summary>
    private static readonly string[] AlwaysHeld = ["common", "ui"];

    private readonly TextureCache _textures;
    private Vector2[] _positions = [];
    private int[] _indices = [];
    private bool _hasDrawn;

    public Renderer(SDL_Window* window)
    {
        Handle = SDL_CreateRenderer(window, (byte*)null);
        if (Handle == null)
        {
            throw new SdlException("draw in the window");
        }

        const SDL_TextureAddressMode Clamp = SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP;
        SDL_SetRenderTextureAddressMode(Handle, Clamp, Clamp);
        SDL_SetRenderDrawBlendMode(Handle, Premultiplied);
        _textures = new(Handle);
    }

    public SDL_Renderer* Handle { get; }

    /// <summary>Draws the last frame of this runtime, and says where it put it.</summary>
    public Letterbox Draw(Runtime runtime)
    {
        int width, height;
        SDL_GetCurrentRenderOutputSize(Handle, &width, &height);
        var box = new Letterbox(runtime.Options.ScreenSize, new(width, height));
        _textures.BeginFrame(box.Scale.Y, Clock.UnscaledTime);

        // The first picture waits for nothing that it does not show: what is held only for later starts decoding a frame
        // after it, so that it takes no time from the pages that the first picture draws.
        if (_hasDrawn)
        {
            foreach (var set in AlwaysHeld)
            {
                _textures.Hold(set);
            }

            for (var i = 0; i < runtime.HeldArt.Count; i++)
            {
                _textures.Hold(runtime.HeldArt[i]);
            }
        }

        var list = runtime.DrawList;
        Layers = (0, 0);
        MakeRoom(1);
        Clear(list.Background, box.Area, width, height);
        var complete = DrawBatches(list, box, (width, height));
        SDL_SetRenderClipRect(Handle, null);
        Remember(list, (width, height), complete);
        DropUnseenLayers();
        _textures.EndFrame();
        _hasDrawn = true;
        return box;
    }

    public void Present() => SDL_RenderPresent(Handle);

    /// <summary>Has <see cref="Present"/> wait for every nth refresh of the display, if the driver can.</summary>
    public bool PresentEvery(int refreshes) => SDL_SetRenderVSync(Handle, refreshes);

    /// <summary>For when the graphics card has lost them.</summary>
    public void ReloadTextures()
    {
        _textures.Dispose();
        DropLayers();
        _lastComplete = false;
    }

    public void Dispose()
    {
        _textures.Dispose();
        DropLayers();
        SDL_DestroyRenderer(Handle);
    }

    // Clearing is far cheaper than filling, so the clear takes the game's colour and only the bars are filled.
    private void Clear(Color background, SDL_Rect area, int width, int height)
    {
        SDL_SetRenderDrawColorFloat(Handle, background.R, background.G, background.B, 1);
        SDL_RenderClear(Handle);
        var bars = stackalloc SDL_FRect[]
        {
            new() { w = area.x, h = height },
            new() { x = area.x + area.w, w = width - area.x - area.w, h = height },
            new() { w = width, h = area.y },
            new() { y = area.y + area.h, w = width, h = height - area.y - area.h },
        };
        SDL_SetRenderDrawColor(Handle, 0, 0, 0, 255);
        for (var bar = bars; bar < bars + 4; bar++)
        {
            if (bar->w > 0 && bar->h > 0)
            {
                SDL_RenderFillRect(Handle, bar);
            }
        }
    }

    /// <summary>Draws every batch, a layer's from its picture, and says whether every one had its texture.</summary>
    private bool DrawBatches(DrawList list, in Letterbox box, (int Width, int Height) size)
    {
        PrepareLayers(list, box, size);
        var layers = list.Layers;
        var (complete, next) = (true, 0);
        for (var i = 0; i < list.Batches.Length; i++)
        {
            if (next < layers.Length && layers[next].FirstBatch == i)
            {
                complete &= DrawLayer(list, next, box);
                i += layers[next++].Batches - 1;
                continue;
            }

            complete &= DrawBatch(list, i, box, Vector2.Zero, HiddenAfter(list, i));
        }

        return complete;
    }

    /// <param name="origin">The output pixel that is drawn to at the target's top left corner.</param>
    /// <param name="hidden">Output pixels that something drawn later replaces whatever lies under it, which are left out.</param>
    private bool DrawBatch(DrawList list, int index, in Letterbox box, Vector2 origin, SDL_Rect hidden = default)
    {
        var batch = list.Batches[index];
        var vertices = list.Vertices.Slice(batch.FirstQuad * 4, batch.Quads * 4);
        MakeRoom(batch.Quads);
        var corners = _indices.AsSpan(0, batch.Quads * QuadCorners.Length);
        var texture = batch.Texture is null ? null : _textures.Use(batch.Texture);
        if (texture == null && batch.Texture is not null)
        {
            return false;
        }

        for (var i = 0; i < vertices.Length; i++)
        {
            _positions[i] = box.FromTopLeft(vertices[i].Position) - origin;
        }

        var clip = box.ToOutput(batch.Clip);
        (clip.x, clip.y) = (clip.x - (int)origin.X, clip.y - (int)origin.Y);
        if (hidden.w <= 0 || hidden.h <= 0)
        {
            DrawWithin(clip, texture, vertices, corners);
            return true;
        }

        // Drawn within the parts of its clip around what is hidden, so that the rasteriser shades none of that.
        var reach = Within(clip, Reach(vertices.Length));
        var (right, bottom) = (hidden.x + hidden.w, hidden.y + hidden.h);
        DrawWithin(Within(reach, new() { x = reach.x, y = reach.y, w = reach.w, h = hidden.y - reach.y }), texture, vertices, corners);
        DrawWithin(Within(reach, new() { x = reach.x, y = bottom, w = reach.w, h = reach.y + reach.h - bottom }), texture, vertices, corners);
        DrawWithin(Within(reach, new() { x = reach.x, y = hidden.y, w = hidden.x - reach.x, h = hidden.h }), texture, vertices, corners);
        DrawWithin(Within(reach, new() { x = right, y = hidden.y, w = reach.x + reach.w - right, h = hidden.h }), texture, vertices, corners);
        return true;
    }

    private void DrawWithin(SDL_Rect clip, SDL_Texture* texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> corners)
    {
        if (clip.w <= 0 || clip.h <= 0)
        {
            return;
        }

        SDL_SetRenderClipRect(Handle, &clip);
        fixed (Vertex* first = vertices)
        fixed (Vector2* xy = _positions)
        {
            Draw(texture, xy, sizeof(Vector2), first, vertices.Length, corners);
        }
    }

    /// <summary>The whole output pixels that the first so many positions reach.</summary>
    private SDL_Rect Reach(int count)
    {
        var (min, max) = (_positions[0], _positions[0]);
        foreach (var position in _positions.AsSpan(1, count - 1))
        {
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
        }

        var (left, top) = ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y));
        return new() { x = left, y = top, w = (int)MathF.Ceiling(max.X) - left, h = (int)MathF.Ceiling(max.Y) - top };
    }

    private static SDL_Rect Within(SDL_Rect a, SDL_Rect b)
    {
        var (left, top) = (Math.Max(a.x, b.x), Math.Max(a.y, b.y));
        var (right, bottom) = (Math.Min(a.x + a.w, b.x + b.w), Math.Min(a.y + a.h, b.y + b.h));
        return new() { x = left, y = top, w = Math.Max(0, right - left), h = Math.Max(0, bottom - top) };
    }

    private void Draw(SDL_Texture* texture, Vector2* xy, int stride, Vertex* vertices, int count, ReadOnlySpan<int> corners)
    {
        var color = (SDL_FColor*)((Vector2*)vertices + 1);
        fixed (int* indices = corners)
        {
            SDL_RenderGeometryRaw(
                Handle, texture, (float*)xy, stride, color, sizeof(Vertex), (float*)(color + 1), sizeof(Vertex),
                count, (nint)indices, corners.Length, sizeof(int));
        }
    }

    private void MakeRoom(int quads)
    {
        if (_positions.Length >= quads * 4)
        {
            return;
        }

        // The engine's draw list makes room for 2048 quads at first, so a frame that it need not grow for fits here too.
        var room = Math.Max(2048, quads * 2);
        _positions = new Vector2[room * 4];
        _indices = new int[room * QuadCorners.Length];
        for (var i = 0; i < _indices.Length; i++)
        {
            _indices[i] = i / QuadCorners.Length * 4 + QuadCorners[i % QuadCorners.Length];
        }
    }
}
