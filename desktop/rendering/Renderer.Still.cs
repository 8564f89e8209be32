using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

// The batches at the back that stand still from frame to frame are blended once, into a picture of their own, which each
// frame then copies in without blending. On the menu that is every layer but the logo.
public sealed unsafe partial class Renderer
{
    // A single still picture, such as the view behind the menu, costs no more to draw than a copy of it would, and flat
    // colour costs next to nothing.
    private const int LeastStillPictures = 2;

    private Vertex[] _lastVertices = [];
    private Batch[] _lastBatches = [];
    private int _lastBatchCount;
    private Color _lastBackground;
    private (int Width, int Height) _lastSize;
    private bool _lastComplete;
    private SDL_Texture* _still;
    private (int Width, int Height) _stillSize;
    private int _stillBatches;

    /// <summary>How many batches, from the back, the last frame took from the still picture.</summary>
    public int StillBatches => _stillBatches;

    /// <summary>Whether drawing this runtime would give the very picture that was drawn last.</summary>
    public bool IsUnchanged(Runtime runtime)
    {
        int width, height;
        SDL_GetCurrentRenderOutputSize(Handle, &width, &height);
        var batches = runtime.DrawList.Batches.Length;
        return batches == _lastBatchCount && CountStill(runtime.DrawList, (width, height)) == batches;
    }

    // How many batches, from the back, are as they were in the last frame, which had every texture that it needed.
    private int CountStill(DrawList list, (int Width, int Height) size)
    {
        if (!_lastComplete || list.Background != _lastBackground || size != _lastSize)
        {
            return 0;
        }

        var batches = list.Batches;
        var vertices = list.Vertices;
        var count = 0;
        while (count < batches.Length && count < _lastBatchCount && batches[count] == _lastBatches[count])
        {
            var (first, length) = (batches[count].FirstQuad * 4, batches[count].Quads * 4);
            if (!MemoryMarshal.AsBytes(vertices.Slice(first, length)).SequenceEqual(
                    MemoryMarshal.AsBytes(_lastVertices.AsSpan(first, length))))
            {
                break;
            }

            count++;
        }

        return count;
    }

    private static int CountPictures(ReadOnlySpan<Batch> batches)
    {
        var count = 0;
        foreach (var batch in batches)
        {
            count += batch.Texture is null ? 0 : 1;
        }

        return count;
    }

    private void Remember(DrawList list, (int Width, int Height) size, bool complete)
    {
        if (_lastVertices.Length < list.Vertices.Length)
        {
            _lastVertices = new Vertex[list.Vertices.Length * 2];
        }

        if (_lastBatches.Length < list.Batches.Length)
        {
            _lastBatches = new Batch[list.Batches.Length * 2];
        }

        list.Vertices.CopyTo(_lastVertices);
        list.Batches.CopyTo(_lastBatches);
        (_lastBatchCount, _lastBackground, _lastSize, _lastComplete) = (list.Batches.Length, list.Background, size, complete);
    }

    /// <summary>Puts the still batches in place of a clear, and says how many it covered; 0 when the frame starts bare.</summary>
    private int DrawStill(DrawList list, in Letterbox box, (int Width, int Height) size)
    {
        var still = CountStill(list, size);
        if (CountPictures(list.Batches[..still]) < LeastStillPictures
            || (still != _stillBatches && !PaintStill(list, box, size, still)))
        {
            _stillBatches = 0;
            return 0;
        }

        // The picture stands in for these batches, but their pages are still in use.
        foreach (var batch in list.Batches[.._stillBatches])
        {
            if (batch.Texture is not null)
            {
                _textures.Use(batch.Texture);
            }
        }

        SDL_RenderTexture(Handle, _still, null, null);
        return _stillBatches;
    }

    private bool PaintStill(DrawList list, in Letterbox box, (int Width, int Height) size, int batches)
    {
        if (_still == null || _stillSize != size)
        {
            DropStill();
            _still = SDL_CreateTexture(
                Handle, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, size.Width, size.Height);
            if (_still == null)
            {
                return false;
            }

            _stillSize = size;
            SDL_SetTextureBlendMode(_still, SDL_BlendMode.SDL_BLENDMODE_NONE);
        }

        // Whoever drew into a texture of their own gets it back.
        var target = SDL_GetRenderTarget(Handle);
        SDL_SetRenderTarget(Handle, _still);
        Clear(list.Background, box.Area, size.Width, size.Height);
        var complete = DrawBatches(list, box, 0, batches);
        SDL_SetRenderClipRect(Handle, null);
        SDL_SetRenderTarget(Handle, target);
        _stillBatches = complete ? batches : 0;
        return complete;
    }

    private void DropStill()
    {
        if (_still != null)
        {
            SDL_DestroyTexture(_still);
        }

        _still = null;
        (_stillBatches, _lastComplete) = (0, false);
    }
}
