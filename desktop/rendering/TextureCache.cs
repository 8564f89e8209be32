using SDL;

namespace Tovarin.Desktop;

/// <summary>Keeps on the graphics card the pages of the art sets that are held, and whatever else was drawn lately.</summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer) : IDisposable
{
    /// <summary>
    /// Seconds that a texture which nothing holds outlasts its last use: long enough that one that blinks, or a screen that
    /// is looked away from and back, is decoded once, and short enough that art left behind soon gives back its memory.
    /// In seconds, not frames, so that it lasts as long at any frame rate.
    /// </summary>
    private const double GraceSeconds = 2;

    // Filtering shimmers once it shrinks a picture much below two thirds. The gap keeps a resize from flickering between sizes.
    private const float HalfSizeBelow = 0.58f;
    private const float FullSizeAbove = 0.62f;

    private readonly Dictionary<Texture, UploadedTexture> _textures = [];
    private long _frame;
    private double _now;
    private bool _halfSize;

    /// <summary>Counts the times that a page took new pixels, or left the card.</summary>
    public int Swaps { get; private set; }

    /// <summary>Whether no page is on its way to the card.</summary>
    public bool IsSettled
    {
        get
        {
            foreach (var uploaded in _textures.Values)
            {
                if (uploaded.IsBusy)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <param name="scale">Output pixels to a pixel of the game's screen.</param>
    /// <param name="now">The seconds on a clock that never goes back, by which the grace of unheld textures runs out.</param>
    public void BeginFrame(float scale, double now)
    {
        _frame++;
        _now = now;
        _halfSize = scale < (_halfSize ? FullSizeAbove : HalfSizeBelow);
    }

    /// <summary>Has a set ready before it is first drawn, so that nothing is decoded in the middle of play.</summary>
    public void Hold(string set)
    {
        // A page that a set holds goes as soon as it is let go of, unless it is drawn after that.
        foreach (var page in Art.Set(set).Pages)
        {
            var uploaded = Find(page);
            (uploaded.HeldIn, uploaded.KeepUntil) = (_frame, _now);
        }
    }

    public SDL_Texture* Use(Texture texture)
    {
        var uploaded = Find(texture);
        if (uploaded.HeldIn != _frame)
        {
            uploaded.KeepUntil = _now + GraceSeconds;
        }

        var generation = uploaded.Generation;
        var handle = uploaded.Handle;
        Swaps += uploaded.Generation - generation;
        return handle;
    }

    /// <summary>Changes whenever the texture's pixels on the card are replaced.</summary>
    public int GenerationOf(Texture texture) => Find(texture).Generation;

    public void EndFrame()
    {
        foreach (var (texture, uploaded) in _textures)
        {
            if (uploaded.KeepUntil < _now)
            {
                Swaps++;
                uploaded.Dispose();
                _textures.Remove(texture);
            }
        }
    }

    /// <summary>Frees every texture. What is wanted afterwards is decoded again.</summary>
    public void Dispose()
    {
        foreach (var uploaded in _textures.Values)
        {
            uploaded.Dispose();
        }

        _textures.Clear();
    }

    private UploadedTexture Find(Texture texture)
    {
        if (!_textures.TryGetValue(texture, out var uploaded))
        {
            _textures[texture] = uploaded = new(renderer, texture);
        }

        var generation = uploaded.Generation;
        uploaded.Want(_halfSize);
        Swaps += uploaded.Generation - generation;
        return uploaded;
    }
}
