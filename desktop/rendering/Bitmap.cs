using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>Premultiplied RGBA pixels. They lie outside the managed heap, so a page of art never sets off a collection.</summary>
public sealed unsafe class Bitmap(int width, int height) : IDisposable
{
    /// <summary>Bytes in the order R, G, B, A.</summary>
    public const SDL_PixelFormat Format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    /// <summary>
    /// The rows that a page is decoded in at a time. Of the widest page, 4096 pixels, that is a megabyte, a sixty-fourth of
    /// the page: little to hold beside it, in few enough pieces that each goes to the card in one call of its own.
    /// </summary>
    public const int BandRows = 64;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Pitch => Width * 4;

    public nint Pixels { get; } = (nint)NativeMemory.Alloc((nuint)width * (nuint)height, 4);

    /// <summary>A texture's pixels, on any thread. Only baked pages have a half size; other images always come whole.</summary>
    public static Bitmap Decode(Texture texture, bool halfSize) => DecodeBands(texture, halfSize, int.MaxValue).Single().Band;

    /// <summary>
    /// A texture's pixels a band of at most this many rows at a time, top first, so that a page need never be held whole
    /// outside the graphics card. Each band is the caller's to dispose. Other images come whole, in one band.
    /// </summary>
    public static IEnumerable<(Bitmap Band, int Row, int Height)> DecodeBands(Texture texture, bool halfSize, int rows)
    {
        var file = texture.Open();
        if (!AtlasPage.Is(file))
        {
            Bitmap image;
            using (file)
            {
                var bytes = new MemoryStream();
                file.CopyTo(bytes);
                image = DecodeImage(bytes.ToArray());
            }

            yield return (image, 0, image.Height);
            yield break;
        }

        var (width, height) = halfSize ? (texture.Width / 2, texture.Height / 2) : (texture.Width, texture.Height);
        using var pixels = AtlasPage.OpenPixels(file, halfSize);
        for (var row = 0; row < height; row += rows)
        {
            yield return (Read(pixels, width, Math.Min(rows, height - row)), row, height);
        }
    }

    public void Dispose() => NativeMemory.Free((void*)Pixels);

    private static Bitmap Read(Stream pixels, int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        try
        {
            pixels.ReadExactly(new Span<byte>((void*)bitmap.Pixels, bitmap.Pitch * bitmap.Height));
            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    private static Bitmap DecodeImage(byte[] file)
    {
        fixed (byte* bytes = file)
        {
            var loaded = SDL_LoadSurface_IO(SDL_IOFromConstMem((nint)bytes, (nuint)file.Length), true);
            var surface = loaded == null ? null : SDL_ConvertSurface(loaded, Format);
            SDL_DestroySurface(loaded);
            if (surface == null)
            {
                throw new SdlException("read an image");
            }

            var image = new Bitmap(surface->w, surface->h);
            SDL_PremultiplyAlpha(
                image.Width, image.Height, Format, surface->pixels, surface->pitch, Format, image.Pixels, image.Pitch, false);
            SDL_DestroySurface(surface);
            return image;
        }
    }
}
