/*
 * Wraps one HarfBuzz font and one buffer, which Shape clears and fills again, so calls must not
 * overlap. FaceBaker gets its kerning by subtracting the advances of two single characters from
 * that of the pair. That works because kerning stays on while ligatures and contextual swaps are
 * turned off.
 */
using HarfBuzzSharp;
using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>Asks a font's own tables which glyphs a text takes and how far they advance.</summary>
public sealed class Shaper : IDisposable
{
    private static readonly Feature[] OneGlyphEach = [Feature.Parse("-calt"), Feature.Parse("-liga"), Feature.Parse("-ccmp")];
    private static readonly Feature[] EvenDigits = [.. OneGlyphEach, Feature.Parse("tnum")];

    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly Font _font;
    private readonly float _unitsPerEm;

    public Shaper(SKTypeface typeface)
    {
        using var data = SKData.Create(typeface.OpenStream());
        // Duplicate copies the font's bytes, since data is released when the constructor ends.
        using var blob = new Blob(data.Data, (int)data.Size, MemoryMode.Duplicate);
        using var face = new Face(blob, 0);
        _font = new Font(face);
        _unitsPerEm = face.UnitsPerEm;
    }

    /// <summary>The text's first glyph, and the whole text's advance in ems.</summary>
    public (ushort Glyph, float Advance) Shape(string text, bool evenDigits = false)
    {
        _buffer.ClearContents();
        _buffer.AddUtf16(text);
        _buffer.GuessSegmentProperties();
        _font.Shape(_buffer, evenDigits ? EvenDigits : OneGlyphEach);
        // After shaping, Codepoint holds a glyph index and no longer a character; 0 means that the
        // font has no glyph for it.
        return ((ushort)_buffer.GlyphInfos[0].Codepoint, _buffer.GlyphPositions.Sum(position => position.XAdvance) / _unitsPerEm);
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _font.Dispose();
    }
}
