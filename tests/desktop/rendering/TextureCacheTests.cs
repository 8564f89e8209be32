using SDL;
using Tovarin.Desktop;
using Tovarin.Tests.Engine;
using static SDL.SDL3;

namespace Tovarin.Tests.Desktop.Rendering;

public sealed class TextureCacheTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_texture_that_nothing_holds_stays_on_the_card_for_two_seconds_after_its_last_use_at_any_frame_rate(int rate)
    {
        var page = AtlasPageTests.Page(new byte[4 * 4 * 4], new byte[8 * 8 * 4]);
        var texture = new Texture("test", 8, 8, () => new MemoryStream(page));
        using var card = new Card();

        // Drawn in the first frame and again a second later; then only other things are, until well after it has gone.
        var gone = card.FrameOfDeparture(rate, 4 * rate, frame => frame == 0 || frame == rate ? texture : null, held: _ => false);

        // The frame at exactly three seconds still has it; the next one is the first after its time.
        Assert.Equal(3 * rate + 1, gone);
    }

    [Fact]
    public void A_page_that_a_set_holds_stays_while_held_and_leaves_in_the_first_frame_after_it_is_let_go_though_drawn()
    {
        using var card = new Card();
        var page = Art.Set("common").Pages[0];

        // Held for three seconds and drawn in the last of them, so that its memory is free for the next screen's art at once.
        var gone = card.FrameOfDeparture(60, 4 * 60, frame => frame == 3 * 60 ? page : null, held: frame => frame <= 3 * 60);
        Assert.Equal(3 * 60 + 1, gone);
    }

    /// <summary>A texture cache on a software renderer, drawing to nothing that is shown.</summary>
    private sealed unsafe class Card : IDisposable
    {
        private readonly SDL_Surface* _surface = SDL_CreateSurface(64, 64, Bitmap.Format);
        private readonly SDL_Renderer* _renderer;
        private readonly TextureCache _cache;

        public Card()
        {
            _renderer = SDL_CreateSoftwareRenderer(_surface);
            _cache = new(_renderer);
        }

        /// <summary>
        /// Runs frames at this rate, on exact times, drawing what each frame says and holding the set "common" while it says;
        /// the first frame at whose end a page has left the card, or -1.
        /// </summary>
        public int FrameOfDeparture(int rate, int frames, Func<int, Texture?> drawn, Func<int, bool> held)
        {
            for (var frame = 0; frame <= frames; frame++)
            {
                _cache.BeginFrame(1, (double)frame / rate);
                if (held(frame))
                {
                    _cache.Hold("common");
                }

                // Whether its pixels are on the card yet depends on how busy the machine is; its use counts either way.
                if (drawn(frame) is { } texture)
                {
                    _cache.Use(texture);
                }

                // What the end of a frame counts is a page that leaves.
                var swaps = _cache.Swaps;
                _cache.EndFrame();
                if (_cache.Swaps > swaps)
                {
                    return frame;
                }
            }

            return -1;
        }

        public void Dispose()
        {
            _cache.Dispose();
            SDL_DestroyRenderer(_renderer);
            SDL_DestroySurface(_surface);
        }
    }
}
