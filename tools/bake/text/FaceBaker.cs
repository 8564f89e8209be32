using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>Bakes one weight of the text face at a few sizes. Its measures are in ems.</summary>
/// <param name="sizes">Pixels to the em, smallest first, each with the characters that are baked at it.</param>
/// <param name="swell">How far every stroke is grown, which also rounds its corners.</param>
/// <param name="outline">How far the outline stands out from the fill; 0 for none.</param>
/// <param name="evenDigits">Gives all digits one width, so that a running score does not shake.</param>
public sealed class FaceBaker(
    SKTypeface typeface, (int Size, string Characters)[] sizes, float swell, float outline, bool evenDigits)
{
    private const float PathSize = 1024;
    private const int Margin = 1;
    private const float LeastKerning = 0.008f;

    /// <summary>The body weight, then the display weight.</summary>
    public static BakedFace[] BakeBoth() =>
    [
        new FaceBaker(Inter.Body, [(36, Alphabet.All), (56, Alphabet.Common)],
            swell: 0.004f, outline: 0, evenDigits: false).Bake(),
        new FaceBaker(Inter.Display, [(48, Alphabet.All), (96, Alphabet.Common), (220, Alphabet.Digits)],
            swell: 0.018f, outline: 0.075f, evenDigits: true).Bake(),
    ];

    private BakedFace Bake()
    {
        using var shaper = new Shaper(typeface);
        using var font = new SKFont(typeface, PathSize) { Hinting = SKFontHinting.None };
        var sheets = new List<BakedSheet>();
        foreach (var (size, characters) in sizes)
        {
            // The other characters make do with their smaller pictures, which leaves the page to the ones that are shown large.
            sheets.Add(new(size, [.. Alphabet.All.Select((character, i) =>
                characters.Contains(character) ? BakeGlyph(character, size, shaper, font) : sheets[^1].Glyphs[i])]));
        }

        return new(font.Metrics.CapHeight / PathSize + swell, [.. sheets], Kerning(shaper));
    }

    private bool IsEven(char character) => evenDigits && char.IsAsciiDigit(character);

    private BakedGlyph BakeGlyph(char character, int size, Shaper shaper, SKFont font)
    {
        var (glyph, advance) = shaper.Shape($"{character}", IsEven(character));
        if (glyph == 0)
        {
            throw new BakeException($"{nameof(Alphabet)}.cs", $"the text face has no U+{(int)character:X4}");
        }

        using var path = font.GetGlyphPath(glyph);
        path.Transform(SKMatrix.CreateScaleTranslation(size / PathSize, size / PathSize, swell * size, -swell * size / 2));
        float[] growths = path.IsEmpty ? [] : outline > 0 ? [swell, swell + outline] : [swell];
        return new(character, advance + 2 * swell, [.. growths.Select(growth => Paint(path, growth * size, size))]);
    }

    private static Cutout Paint(SKPath path, float growth, float size)
    {
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, growth + Margin, growth + Margin), outwards: true);
        var pixels = Pixels.Paint(box.Width, box.Height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, 2 * growth);
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(path, paint);
        });
        return Cutout.Trim(pixels, new(box.Left / size, box.Top / size, box.Right / size, box.Bottom / size), Margin);
    }

    private (char, char, float)[] Kerning(Shaper shaper)
    {
        var alone = Alphabet.All.Where(c => !IsEven(c)).ToDictionary(c => c, c => shaper.Shape($"{c}").Advance);
        return
        [
            .. from left in alone
               from right in alone
               let amount = shaper.Shape($"{left.Key}{right.Key}").Advance - left.Value - right.Value
               where Math.Abs(amount) >= LeastKerning
               select (left.Key, right.Key, amount),
        ];
    }
}
