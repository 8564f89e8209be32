using System.Security.Cryptography;
using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>A height of a sky, in the ink's units with y down, and its colour there, as the page holds it.</summary>
public readonly record struct SkyStop(float Y, uint Colour);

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

    /// <summary>
    /// The rows at the top of a solid picture that are each of one colour from side to side, such as a clear sky, as the
    /// colours at the fewest heights between which they change evenly, in the ink's units from the top down; empty when
    /// there are none.
    /// </summary>
    public SkyStop[] Sky { get; } = SkyOf(Pixels, Ink);

    // A page shown at half its size is filtered over two of its texels, which are four of these pixels.
    private const int FilterReach = 4;

    /// <summary>How far a colour may stray, in levels of each channel, from what the sky's stops give.</summary>
    private const int SkyLevels = 1;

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

    private static SkyStop[] SkyOf(Pixels pixels, SKRect ink)
    {
        var rows = 0;
        while (rows < pixels.Height && IsPlain(pixels.Row(rows)))
        {
            rows++;
        }

        // The last rows are filtered with those below them.
        rows -= FilterReach;
        if (rows < 2)
        {
            return [];
        }

        var stops = new List<int> { 0 };
        for (var end = 2; end < rows; end++)
        {
            if (!ChangesEvenly(pixels, stops[^1], end))
            {
                stops.Add(end - 1);
            }
        }

        // The first and the last stop lie on the edges of the sky, the rest in the middle of their rows; the colours at the
        // edges carry on half a row from the rows next to them.
        stops.Add(rows - 1);
        var unit = ink.Height / pixels.Height;
        return [.. stops.Select((row, i) => i switch
        {
            0 => new SkyStop(ink.Top, Lerp(pixels.Row(0)[0], pixels.Row(1)[0], -0.5f)),
            _ when i == stops.Count - 1 =>
                new SkyStop(ink.Top + (unit * rows), Lerp(pixels.Row(rows - 2)[0], pixels.Row(rows - 1)[0], 1.5f)),
            _ => new SkyStop(ink.Top + (unit * (row + 0.5f)), pixels.Row(row)[0]),
        })];
    }

    private static bool IsPlain(ReadOnlySpan<uint> row) =>
        row[0] >= 0xff000000u && (row.IndexOfAnyExcept(row[0]) < 0 || AllNear(row, row[0]));

    private static bool AllNear(ReadOnlySpan<uint> row, uint colour)
    {
        foreach (var pixel in row)
        {
            if (!IsNear(pixel, colour))
            {
                return false;
            }
        }

        return true;
    }

    private static bool ChangesEvenly(Pixels pixels, int first, int last)
    {
        var (from, to) = (pixels.Row(first)[0], pixels.Row(last)[0]);
        for (var row = first + 1; row < last; row++)
        {
            if (!IsNear(pixels.Row(row)[0], Lerp(from, to, (float)(row - first) / (last - first))))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsNear(uint a, uint b)
    {
        for (var shift = 0; shift < 32; shift += 8)
        {
            if (Math.Abs((int)((a >> shift) & 0xff) - (int)((b >> shift) & 0xff)) > SkyLevels)
            {
                return false;
            }
        }

        return true;
    }

    private static uint Lerp(uint a, uint b, float along)
    {
        var mixed = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            var (from, to) = ((a >> shift) & 0xff, (b >> shift) & 0xff);
            mixed |= (uint)Math.Clamp(MathF.Round(from + ((to - (float)from) * along)), 0, 255) << shift;
        }

        return mixed;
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
