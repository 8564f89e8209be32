using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>Cuts the window's icon out of its atlas page, on another thread so that the launch does not wait for it.</summary>
internal sealed unsafe class WindowIcon
{
    private Task<nint>? _cutting = Task.Run(Cut);

    public void ShowWhenReady(SDL_Window* window)
    {
        if (_cutting is not { IsCompletedSuccessfully: true })
        {
            return;
        }

        var icon = (SDL_Surface*)_cutting.Result;
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
        _cutting = null;
    }

    private static nint Cut()
    {
        var sprite = Art.Sprite("ui/icon");
        using var page = Bitmap.Decode(sprite.Texture, halfSize: true);
        var (left, top) = ((int)(sprite.Uv.Left * page.Width), (int)(sprite.Uv.Top * page.Height));
        var (width, height) = ((int)(sprite.Uv.Right * page.Width) - left, (int)(sprite.Uv.Bottom * page.Height) - top);
        var side = Math.Max(width, height);
        var icon = SDL_CreateSurface(side, side, Bitmap.Format);
        for (var y = 0; y < height; y++)
        {
            var from = (byte*)page.Pixels + (top + y) * page.Pitch + left * 4;
            var to = (byte*)icon->pixels + ((side - height) / 2 + y) * icon->pitch + (side - width) / 2 * 4;
            for (var i = 0; i < width * 4; i++)
            {
                // Window systems take straight colour.
                var alpha = from[i | 3];
                to[i] = i % 4 == 3 || alpha == 0 ? alpha : (byte)Math.Min(255, from[i] * 255 / alpha);
            }
        }

        return (nint)icon;
    }
}
