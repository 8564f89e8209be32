using static SDL.SDL3;

namespace Tovarin.Tests;

/// <summary>What can be told of two saved pictures.</summary>
internal static class Pictures
{
    /// <summary>The most that any channel of any pixel differs between two pictures of one size.</summary>
    public static unsafe int MostDifferent(string first, string second)
    {
        var a = SDL_ConvertSurface(SDL_LoadPNG(first), Tovarin.Desktop.Bitmap.Format);
        var b = SDL_ConvertSurface(SDL_LoadPNG(second), Tovarin.Desktop.Bitmap.Format);
        var most = 0;
        for (var y = 0; y < a->h; y++)
        {
            var rowA = (byte*)a->pixels + (y * a->pitch);
            var rowB = (byte*)b->pixels + (y * b->pitch);
            for (var x = 0; x < a->w * 4; x++)
            {
                most = Math.Max(most, Math.Abs(rowA[x] - rowB[x]));
            }
        }

        SDL_DestroySurface(a);
        SDL_DestroySurface(b);
        return most;
    }
}
