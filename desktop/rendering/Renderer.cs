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
    private int[] _chosen = [];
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
        _textures.BeginFrame(box.Scale.Y);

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
        _heldBatch = -1;
        MakeRoom(1);
        var first = DrawStill(list, box, (width, height));
        Hold(list, box, first, (width, height));
        if (first == 0)
        {
            Clear(list.Background, box.Area, width, height);
        }

        var complete = DrawBatches(list, box, first, list.Batches.Length);
        SDL_SetRenderClipRect(Handle, null);
        Remember(list, (width, height), complete);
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
        DropStill();
        DropHeld();
    }

    public void Dispose()
    {
        _textures.Dispose();
        DropStill();
        DropHeld();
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

    /// <summary>Which of a batch's quads are drawn.</summary>
    private enum Part
    {
        All,

        /// <summary>Those that the held picture shows.</summary>
        Held,

        /// <summary>Those that it does not.</summary>
        Rest,
    }

    /// <summary>Draws batches from first up to end, and says whether every one had its texture.</summary>
    private bool DrawBatches(DrawList list, in Letterbox box, int first, int end)
    {
        var complete = true;
        for (var i = first; i < end; i++)
        {
            if (i == _heldBatch)
            {
                DrawHeld(list, box);
                continue;
            }

            complete &= DrawBatch(list, i, box, _heldBatch >= 0 && i > _heldBatch ? Part.Rest : Part.All, Vector2.Zero);
        }

        return complete;
    }

    /// <param name="origin">The output pixel that is drawn to at the target's top left corner.</param>
    private bool DrawBatch(DrawList list, int index, in Letterbox box, Part part, Vector2 origin)
    {
        var batch = list.Batches[index];
        var vertices = list.Vertices.Slice(batch.FirstQuad * 4, batch.Quads * 4);
        MakeRoom(batch.Quads);
        var corners = _indices.AsSpan(0, batch.Quads * QuadCorners.Length);
        if (part != Part.All)
        {
            var count = 0;
            for (var quad = 0; quad < batch.Quads; quad++)
            {
                if (_held[batch.FirstQuad + quad] == (part == Part.Held))
                {
                    _indices.AsSpan(quad * QuadCorners.Length, QuadCorners.Length).CopyTo(_chosen.AsSpan(count));
                    count += QuadCorners.Length;
                }
            }

            if (count == 0)
            {
                return true;
            }

            corners = _chosen.AsSpan(0, count);
        }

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
        SDL_SetRenderClipRect(Handle, &clip);

        // Blending a solid picture over what it hides costs a read of every pixel, for nothing.
        if (texture != null)
        {
            SDL_SetTextureBlendMode(texture, batch.Covers ? SDL_BlendMode.SDL_BLENDMODE_NONE : Premultiplied);
        }

        fixed (Vertex* first = vertices)
        fixed (Vector2* xy = _positions)
        {
            Draw(texture, xy, sizeof(Vector2), first, vertices.Length, corners);
        }

        return true;
    }

    /// <summary>Draws quads whose corners are already in output pixels.</summary>
    private void DrawQuads(SDL_Texture* texture, ReadOnlySpan<Vertex> vertices)
    {
        fixed (Vertex* first = vertices)
        {
            Draw(texture, (Vector2*)first, sizeof(Vertex), first, vertices.Length, _indices.AsSpan(0, vertices.Length / 4 * QuadCorners.Length));
        }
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

        var room = Math.Max(2048, quads * 2);
        _positions = new Vector2[room * 4];
        _indices = new int[room * QuadCorners.Length];
        _chosen = new int[_indices.Length];
        for (var i = 0; i < _indices.Length; i++)
        {
            _indices[i] = i / QuadCorners.Length * 4 + QuadCorners[i % QuadCorners.Length];
        }
    }
}
