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
        SDL_Surface* icon = null;
        var (left, top, width, height, side) = (0, 0, 0, 0, 0);

        // The page comes a band at a time, and only the icon's rows are kept: the rest of the page is not even decoded.
        foreach (var (band, row, pageHeight) in Bitmap.DecodeBands(sprite.Texture, halfSize: true, Bitmap.BandRows))
        {
            using (band)
            {
                if (icon == null)
                {
                    (left, top) = ((int)(sprite.Uv.Left * band.Width), (int)(sprite.Uv.Top * pageHeight));
                    (width, height) = ((int)(sprite.Uv.Right * band.Width) - left, (int)(sprite.Uv.Bottom * pageHeight) - top);
                    side = Math.Max(width, height);
                    icon = SDL_CreateSurface(side, side, Bitmap.Format);
                }

                for (var y = Math.Max(top, row); y < Math.Min(top + height, row + band.Height); y++)
                {
                    var from = (byte*)band.Pixels + (y - row) * band.Pitch + left * 4;
                    var to = (byte*)icon->pixels + ((side - height) / 2 + y - top) * icon->pitch + (side - width) / 2 * 4;
                    for (var i = 0; i < width * 4; i++)
                    {
                        // Window systems take straight colour.
                        var alpha = from[i | 3];
                        to[i] = i % 4 == 3 || alpha == 0 ? alpha : (byte)Math.Min(255, from[i] * 255 / alpha);
                    }
                }

                if (row + band.Height >= top + height)
                {
                    break;
                }
            }
        }

        return (nint)icon;
    }
}
