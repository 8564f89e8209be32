using System.Security.Cryptography;
using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>The part of a frame that goes on an atlas page.</summary>
/// <param name="Ink">What the pixels cover, in the drawing's units, y down.</param>
public sealed record Cutout(Pixels Pixels, SKRect Ink)
{
    /// <summary>Equal for equal pixels.</summary>
    public string Fingerprint { get; } = $"{Pixels.Width}:{Convert.ToHexString(SHA256.HashData(Pixels.Bytes))}";

    /// <summary>Whether every pixel is solid, so that nothing behind it can show through.</summary>
    public bool IsOpaque { get; } = Pixels.Data.AsSpan().IndexOfAnyExceptInRange(0xff000000u, 0xffffffffu) < 0;

    /// <summary>
    /// The largest rectangle of solid pixels, in the ink's units, that filtering cannot blend with anything clear. Empty when
    /// there is none.
    /// </summary>
    public SKRect Solid { get; } = Inside(Pixels, Ink, solid: true);

    /// <summary>The largest rectangle of clear pixels, in the ink's units, that filtering cannot reach any ink from.</summary>
    public SKRect Hole { get; } = Inside(Pixels, Ink, solid: false);

    // A page shown at half its size is filtered over two of its texels, which are four of these pixels.
    private const int FilterReach = 4;

    private static SKRect Inside(Pixels pixels, SKRect ink, bool solid)
    {
        var part = pixels.Largest(solid);
        part.Inflate(-FilterReach, -FilterReach);
        if (part.Width <= 0 || part.Height <= 0)
        {
            return SKRect.Empty;
        }

        var toUnits = SKMatrix.CreateScaleTranslation(ink.Width / pixels.Width, ink.Height / pixels.Height, ink.Left, ink.Top);
        return toUnits.MapRect(part);
    }

    /// <summary>Keeps the ink and a clear margin of pixels, so that the edge stays smooth when it is turned or shrunk.</summary>
    public static Cutout Trim(Pixels frame, SKRect bounds, int margin = 2)
    {
        var kept = SKRectI.Intersect(SKRectI.Inflate(frame.Ink(), margin, margin), new(0, 0, frame.Width, frame.Height));
        var pixels = new Pixels(kept.Width, kept.Height);
        for (var y = 0; y < kept.Height; y++)
        {
            frame.Row(kept.Top + y)[kept.Left..kept.Right].CopyTo(pixels.Row(y));
        }

        var toUnits = SKMatrix.CreateScaleTranslation(
            bounds.Width / frame.Width, bounds.Height / frame.Height, bounds.Left, bounds.Top);
        return new(pixels, toUnits.MapRect(kept));
    }
}
