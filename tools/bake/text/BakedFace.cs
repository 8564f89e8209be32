namespace Tovarin.Bake;

/// <summary>One character, in ems.</summary>
/// <param name="Pictures">None for a blank; else the fill, and after it the outline if the weight has one.</param>
public sealed record BakedGlyph(char Character, float Advance, Cutout[] Pictures);

public sealed record BakedSheet(float PixelsPerEm, BakedGlyph[] Glyphs);

/// <summary>One weight of the text face, in ems.</summary>
public sealed record BakedFace(float CapHeight, BakedSheet[] Sheets, (char Left, char Right, float Amount)[] Kerning)
{
    public IEnumerable<Cutout> Pictures => Sheets.SelectMany(sheet => sheet.Glyphs).SelectMany(glyph => glyph.Pictures);
}
