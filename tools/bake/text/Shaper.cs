using HarfBuzzSharp;
using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>Asks a font's own tables which glyphs a text takes and how far they advance.</summary>
public sealed class Shaper : IDisposable
{
    private static readonly Feature[] OneGlyphEach = [Feature.Parse("-calt"), Feature.Parse("-liga"), Feature.Parse("-ccmp")];
    private static readonly Feature[] EvenDigits = [.. OneGlyphEach, Feature.Parse("tnum")];

    private readonly HarfBuzzSharp.Buffer buffer = new();
    private readonly Font font;
    private readonly float unitsPerEm;

    public Shaper(SKTypeface typeface)
    {
        using var data = SKData.Create(typeface.OpenStream());
        using var blob = new Blob(data.Data, (int)data.Size, MemoryMode.Duplicate);
        using var face = new Face(blob, 0);
        font = new Font(face);
        unitsPerEm = face.UnitsPerEm;
    }

    /// <summary>The text's first glyph, and the whole text's advance in ems.</summary>
    public (ushort Glyph, float Advance) Shape(string text, bool evenDigits = false)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        font.Shape(buffer, evenDigits ? EvenDigits : OneGlyphEach);
        return ((ushort)buffer.GlyphInfos[0].Codepoint, buffer.GlyphPositions.Sum(position => position.XAdvance) / unitsPerEm);
    }

    public void Dispose()
    {
        buffer.Dispose();
        font.Dispose();
    }
}
