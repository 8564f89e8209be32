using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>One texture on its way to the graphics card, or on it. Decoding is done on another thread.</summary>
internal sealed unsafe class UploadedTexture(SDL_Renderer* renderer, Texture source) : IDisposable
{
    private Task<Bitmap>? _decoding;
    private bool? _isHalfSize;
    private SDL_Texture* _handle;

    /// <summary>The last frame for which it is wanted.</summary>
    public long KeepUntil { get; set; }

    /// <summary>What to draw with, waiting for the pixels if there are none yet. Null when they could not be had.</summary>
    public SDL_Texture* Handle
    {
        get
        {
            if (_handle == null && _decoding != null)
            {
                Upload();
            }

            return _handle;
        }
    }

    /// <summary>Moves toward this size without waiting. The other size serves until the new one is ready.</summary>
    public void Want(bool halfSize)
    {
        if (_decoding is { IsCompleted: true })
        {
            Upload();
        }

        if (_decoding == null && _isHalfSize != halfSize)
        {
            StartDecoding(halfSize);
        }
    }

    public void Dispose()
    {
        _decoding?.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        SDL_DestroyTexture(_handle);
    }

    private void StartDecoding(bool halfSize)
    {
        _isHalfSize = halfSize;
        _decoding = Task.Run(() => Bitmap.Decode(source, halfSize));
    }

    private void Upload()
    {
        try
        {
            using var bitmap = _decoding!.GetAwaiter().GetResult();
            SDL_DestroyTexture(_handle);
            _handle = SDL_CreateTexture(
                renderer, Bitmap.Format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, bitmap.Width, bitmap.Height);
            if (_handle == null || !SDL_UpdateTexture(_handle, null, bitmap.Pixels, bitmap.Pitch))
            {
                throw new SdlException("make a texture");
            }

            SDL_SetTextureBlendMode(_handle, Renderer.Premultiplied);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or SdlException)
        {
            Log.Error($"A picture of the set \"{source.Set}\" cannot be shown. {error.Message}");
        }

        _decoding = null;
    }
}
