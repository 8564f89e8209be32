using System.Threading.Channels;
using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>
/// One texture on its way to the graphics card, or on it. Decoding is done on another thread, a band of rows at a time, and
/// each band goes to the card as soon as it is ready: a page is never held whole beside its texture, which would double
/// the memory of every page while it loads.
/// </summary>
internal sealed unsafe class UploadedTexture(SDL_Renderer* renderer, Texture source) : IDisposable
{
    // The decoder runs at most this many bands ahead of the uploads: 4 MiB of the widest page, so that it need not wait for
    // each upload, and what waits for the card stays small beside the page.
    private const int BandsAhead = 4;

    private Channel<(Bitmap Band, int Row, int Height)>? _bands;
    private CancellationTokenSource? _stop;
    private Task _decoding = Task.CompletedTask;
    private bool? _isHalfSize;
    private SDL_Texture* _handle;
    private SDL_Texture* _filling;

    /// <summary>The frame in which a held set last asked for it.</summary>
    public long HeldIn { get; set; }

    /// <summary>Until when it is wanted, in the seconds of <see cref="TextureCache.BeginFrame"/>.</summary>
    public double KeepUntil { get; set; }

    /// <summary>Counts the times that new pixels took the place of the old, as when the other size of the page is ready.</summary>
    public int Generation { get; private set; }

    /// <summary>Whether pixels are on their way to the card.</summary>
    public bool IsBusy => _bands != null;

    /// <summary>What to draw with, waiting for the pixels if there are none yet. Null when they could not be had.</summary>
    public SDL_Texture* Handle
    {
        get
        {
            if (_handle == null && _bands != null)
            {
                Upload(wait: true);
            }

            return _handle;
        }
    }

    /// <summary>Moves toward this size without waiting. The other size serves until the new one is ready.</summary>
    public void Want(bool halfSize)
    {
        if (_bands != null)
        {
            Upload(wait: false);
        }

        if (_bands == null && _isHalfSize != halfSize)
        {
            StartDecoding(halfSize);
        }
    }

    public void Dispose()
    {
        if (_bands is { } bands)
        {
            _stop!.Cancel();
            _decoding.ContinueWith(_ => Drain(bands), TaskScheduler.Default);
        }

        SDL_DestroyTexture(_filling);
        SDL_DestroyTexture(_handle);
        _bands = null;
        _filling = null;
        _handle = null;
    }

    private static void Drain(Channel<(Bitmap Band, int Row, int Height)> bands)
    {
        while (bands.Reader.TryRead(out var piece))
        {
            piece.Band.Dispose();
        }
    }

    private void StartDecoding(bool halfSize)
    {
        _isHalfSize = halfSize;
        var bands = _bands = Channel.CreateBounded<(Bitmap, int, int)>(BandsAhead);
        var stop = _stop = new CancellationTokenSource();
        _decoding = Task.Run(() => BandDecoder.Run(source, halfSize, Bitmap.BandRows, bands.Writer, stop.Token));
    }

    // Sends the bands that are ready to the card; once the last is there, the new texture takes the place of the old.
    private void Upload(bool wait)
    {
        var reader = _bands!.Reader;
        try
        {
            while (true)
            {
                if (reader.TryRead(out var piece))
                {
                    using var band = piece.Band;
                    Fill(band, piece.Row, piece.Height);
                }
                else if (reader.Completion.IsCompleted)
                {
                    reader.Completion.GetAwaiter().GetResult();
                    SDL_DestroyTexture(_handle);
                    _handle = _filling;
                    _filling = null;
                    Generation++;
                    break;
                }
                else if (!wait)
                {
                    return;
                }
                else
                {
                    reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult();
                }
            }
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or SdlException)
        {
            Log.Error($"A picture of the set \"{source.Set}\" cannot be shown. {error.Message}");
            SDL_DestroyTexture(_filling);
            _filling = null;
        }

        _bands = null;
    }

    private void Fill(Bitmap band, int row, int height)
    {
        if (_filling == null)
        {
            _filling = SDL_CreateTexture(renderer, Bitmap.Format, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, band.Width, height);
            if (_filling == null)
            {
                throw new SdlException("make a texture");
            }

            SDL_SetTextureBlendMode(_filling, Renderer.Premultiplied);
        }

        var rows = new SDL_Rect { x = 0, y = row, w = band.Width, h = band.Height };
        if (!SDL_UpdateTexture(_filling, &rows, band.Pixels, band.Pitch))
        {
            throw new SdlException("make a texture");
        }
    }
}

/// <summary>Decodes a texture's bands on the thread that it is run on, and hands them over no faster than they are taken.</summary>
internal static class BandDecoder
{
    public static async Task Run(
        Texture source, bool halfSize, int rows, ChannelWriter<(Bitmap Band, int Row, int Height)> bands, CancellationToken stop)
    {
        try
        {
            foreach (var piece in Bitmap.DecodeBands(source, halfSize, rows))
            {
                try
                {
                    await bands.WriteAsync(piece, stop);
                }
                catch
                {
                    piece.Band.Dispose();
                    throw;
                }
            }

            bands.Complete();
        }
        catch (Exception error)
        {
            bands.Complete(error);
        }
    }
}
