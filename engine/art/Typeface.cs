namespace Tovarin.Engine;

/// <summary>One character, in ems from its origin on the baseline. A blank has no pictures.</summary>
/// <param name="Outline">The same shape grown by a stroke, drawn under the fill in a colour of its own.</param>
public sealed record Glyph(float Advance, Sprite? Fill, Sprite? Outline);

/// <summary>A typeface's glyphs, baked at one size.</summary>
public sealed record GlyphSheet(float PixelsPerEm, IReadOnlyDictionary<char, Glyph> Glyphs);

/// <summary>One weight of the text face. Its measures are in ems.</summary>
/// <param name="Sheets">The baked sizes, smallest first. They all have the same characters and advances.</param>
public sealed record Typeface(float CapHeight, GlyphSheet[] Sheets, IReadOnlyDictionary<(char, char), float> Kerning)
{
    /// <summary>The sheet that looks best at this size on the screen.</summary>
    public GlyphSheet SheetFor(float pixelsPerEm)
    {
        foreach (var sheet in Sheets)
        {
            if (sheet.PixelsPerEm * 1.1f >= pixelsPerEm)
            {
                return sheet;
            }
        }

        return Sheets[^1];
    }
}
