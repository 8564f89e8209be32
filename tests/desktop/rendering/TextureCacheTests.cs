using SDL;
using Tovarin.Desktop;
using Tovarin.Tests.Engine;
using static SDL.SDL3;

namespace Tovarin.Tests.Desktop.Rendering;

public sealed unsafe class TextureCacheTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_texture_that_nothing_draws_stays_on_the_card_for_two_seconds_after_its_last_use_at_any_frame_rate(int rate)
    {
        var surface = SDL_CreateSurface(64, 64, Bitmap.Format);
        var renderer = SDL_CreateSoftwareRenderer(surface);
        var texture = new Texture("test", 8, 8, () => new MemoryStream(AtlasPageTests.Page(new byte[4 * 4 * 4], new byte[8 * 8 * 4])));
        var cache = new TextureCache(renderer);
        try
        {
            // Drawn in the first frame and again a second later; then only other things are, until well after it has gone.
            var (departed, frame) = (-1, 0);
            for (; frame <= 4 * rate && departed < 0; frame++)
            {
                cache.BeginFrame(1, (double)frame / rate);
                if (frame == 0 || frame == rate)
                {
                    Assert.True(cache.Use(texture) != null);
                }

                cache.EndFrame();
                departed = cache.Swaps > 1 ? frame : -1;
            }

            // The frame at exactly three seconds still has it; the next one is the first after its time.
            Assert.Equal(3 * rate + 1, departed);
            Assert.Equal(2, cache.Swaps);
        }
        finally
        {
            cache.Dispose();
            SDL_DestroyRenderer(renderer);
            SDL_DestroySurface(surface);
        }
    }
}
