using System.Security.Cryptography;
using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>The part of a frame that goes on an atlas page.</summary>
/// <param name="Ink">What the pixels cover, in the drawing's units, y down.</param>
public sealed record Cutout(Pixels Pixels, SKRect Ink)
{
    /// <summary>Equal for equal pixels.</summary>
    public string Fingerprint { get; } = $"{Pixels.Width}:{Convert.ToHexString(SHA256.HashData(Pixels.Bytes))}";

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
