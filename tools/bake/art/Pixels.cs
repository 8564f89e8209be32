/*
 * Holds a picture as one array of pixels that both the baker's own loops and Skia can work on.
 * Paint lets Skia draw straight into a new array, Row and Bytes are views for direct access, and
 * ToImage makes a copy for drawing the picture elsewhere.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>A picture as premultiplied RGBA, top row first.</summary>
public sealed class Pixels(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public uint[] Data { get; } = new uint[width * height];

    /// <summary>
    /// A view of Data, not a copy: FrameCache fills a picture by reading into it.
    /// </summary>
    public Span<byte> Bytes => MemoryMarshal.AsBytes(Data.AsSpan());

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static unsafe Pixels Paint(int width, int height, Action<SKCanvas> paint)
    {
        var pixels = new Pixels(width, height);
        fixed (uint* data = pixels.Data)
        {
            // The surface draws into the pinned array and is disposed before the pin ends, so the
            // callback must not keep its canvas.
            using var surface = SKSurface.Create(pixels.Info, (nint)data);
            paint(surface.Canvas);
        }

        return pixels;
    }

    public Span<uint> Row(int y) => Data.AsSpan(y * Width, Width);

    /// <summary>The smallest rectangle around every pixel that is more opaque than this; empty when there is none.</summary>
    public SKRectI Ink(byte above = 0)
    {
        // Alpha is the top byte, so one comparison of whole pixels tests it: for 16 the limit is
        // 0x10ffffff, and a pixel of alpha 17 is at least 0x11000000.
        var clearest = (uint)above << 24 | 0xffffff;
        var (left, top, right, bottom) = (Width, Height, 0, 0);
        for (var y = 0; y < Height; y++)
        {
            if (Row(y).IndexOfAnyExceptInRange(0u, clearest) is >= 0 and var first)
            {
                (left, right) = (Math.Min(left, first), Math.Max(right, Row(y).LastIndexOfAnyExceptInRange(0u, clearest) + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);
            }
        }

        // Right is exclusive and becomes at least 1 with the first ink found, so 0 means there was
        // none.
        return right == 0 ? SKRectI.Empty : new(left, top, right, bottom);
    }

    /// <summary>The picture over its own silhouette, spread by some pixels in every direction.</summary>
    public Pixels WithRim(SKColor color, float reach) => Paint(Width, Height, canvas =>
    {
        const int Directions = 12;
        using var image = ToImage();
        using var silhouette = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn) };
        for (var i = 0; i < Directions; i++)
        {
            var (y, x) = MathF.SinCos(MathF.Tau * i / Directions);
            canvas.DrawImage(image, x * reach, y * reach, new SKSamplingOptions(SKFilterMode.Linear), silhouette);
        }

        // The picture goes on last, to cover the middle of the silhouettes and leave just their
        // rim.
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    });

    public SKImage ToImage() => SKImage.FromPixelCopy(Info, Bytes);
}
