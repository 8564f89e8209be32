using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>Premultiplied RGBA pixels. They lie outside the managed heap, so a page of art never sets off a collection.</summary>
public sealed unsafe class Bitmap(int width, int height) : IDisposable
{
    /// <summary>Bytes in the order R, G, B, A.</summary>
    public const SDL_PixelFormat Format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Pitch => Width * 4;

    public nint Pixels { get; } = (nint)NativeMemory.Alloc((nuint)width * (nuint)height, 4);

    /// <summary>A texture's pixels, on any thread. Only baked pages have a half size; other images always come whole.</summary>
    public static Bitmap Decode(Texture texture, bool halfSize)
    {
        var file = texture.Open();
        if (!AtlasPage.Is(file))
        {
            using (file)
            {
                var image = new MemoryStream();
                file.CopyTo(image);
                return DecodeImage(image.ToArray());
            }
        }

        var page = halfSize ? new Bitmap(texture.Width / 2, texture.Height / 2) : new Bitmap(texture.Width, texture.Height);
        using var pixels = AtlasPage.OpenPixels(file, halfSize);
        pixels.ReadExactly(new Span<byte>((void*)page.Pixels, page.Pitch * page.Height));
        return page;
    }

    public void Dispose() => NativeMemory.Free((void*)Pixels);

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
