namespace Tovarin.Engine;

/// <summary>How a text is set. Sizes are in the units of whatever carries it.</summary>
public sealed record TextStyle
{
    /// <summary>The height of an em.</summary>
    public float Size { get; init; } = 48;

    /// <summary>How small the text may shrink to fit its box, as a part of <see cref="Size"/>.</summary>
    public float SmallestScale { get; init; } = 0.55f;

    /// <summary>Set in the display weight, which alone has an outline.</summary>
    public bool Display { get; init; }

    /// <summary>Where the lines lie in the box: 0 is left or bottom, 1 is right or top.</summary>
    public Vector2 Align { get; init; } = new(0.5f);

    public bool Wraps { get; init; } = true;

    /// <summary>From baseline to baseline, in ems.</summary>
    public float LineHeight { get; init; } = 1.25f;

    public Color Outline { get; init; }

    /// <summary>The colour of a copy that is drawn a little lower, under the rest.</summary>
    public Color Shadow { get; init; }

    internal Typeface Face => Display ? Art.DisplayFace : Art.BodyFace;
}

/// <summary>A text broken into lines and shrunk to fit a box. It is set again only when something has changed.</summary>
internal sealed class TextBlock
{
    private const float ShrinkStep = 0.96f;
    private const float ShadowDrop = 0.07f;

    // Room above the capitals for accents and below the baseline for descenders, in ems.
    private const float Overhang = 0.2f;

    private readonly List<(int Start, int End, float Width)> _lines = [];
    private readonly List<(char Letter, Vector2 Origin)> _letters = new(16);
    private string _text = "";
    private TextStyle _style = null!;
    private Rect _box;
    private float _size;

    /// <summary>It does not fit even at its smallest, or it has a character that the face lacks.</summary>
    public bool Overflows { get; private set; }

    /// <summary>The rectangle that the lines take up.</summary>
    public Rect Extent { get; private set; }

    private float Height => _style.Face.CapHeight + (_lines.Count - 1) * _style.LineHeight + 2 * Overhang;

    public void Set(string text, TextStyle style, Rect box)
    {
        if (text == _text && ReferenceEquals(style, _style) && box == _box)
        {
            return;
        }

        (_text, _style, _box, _size) = (text, style, box, style.Size);
        while ((Overflows = !Fits()) && _size * ShrinkStep >= style.Size * style.SmallestScale)
        {
            _size *= ShrinkStep;
        }

        PlaceLetters();
    }

    public void Draw(DrawList list, in Matrix3x2 toScreen, Color color, Color tint)
    {
        var sheet = _style.Face.SheetFor(_size * MathF.Sqrt(Math.Abs(toScreen.GetDeterminant())));
        tint = tint.WithAlpha(tint.A * color.A);
        var outlined = _style.Outline.A > 0;
        DrawPass(list, sheet, Matrix3x2.CreateTranslation(0, -ShadowDrop * _size) * toScreen, _style.Shadow * tint, outlined);
        DrawPass(list, sheet, toScreen, _style.Outline * tint, outline: true);
        DrawPass(list, sheet, toScreen, color.WithAlpha(1) * tint, outline: false);
    }

    private void DrawPass(DrawList list, GlyphSheet sheet, in Matrix3x2 toScreen, Color color, bool outline)
    {
        if (color.A <= 0)
        {
            return;
        }

        foreach (var (letter, origin) in _letters)
        {
            var glyph = sheet.Glyphs[letter];
            if ((outline ? glyph.Outline : glyph.Fill) is { } sprite)
            {
                list.Add(sprite, new Matrix3x2(_size, 0, 0, _size, origin.X, origin.Y) * toScreen, color.Premultiplied());
            }
        }
    }

    /// <summary>Breaks the text at its line feeds, and at blanks where a line would grow too wide.</summary>
    private bool Fits()
    {
        _lines.Clear();
        var room = _box.Width / _size;
        var fits = true;
        for (var start = 0; start <= _text.Length;)
        {
            var (end, width, pen) = (-1, 0f, 0f);
            for (var i = start; i <= _text.Length; i++)
            {
                var lastInLine = i == _text.Length || _text[i] == '\n';
                if (lastInLine || (_text[i] == ' ' && _style.Wraps))
                {
                    if (pen > room && end >= 0)
                    {
                        break;
                    }

                    (end, width) = (i, pen);
                }

                if (lastInLine)
                {
                    break;
                }

                pen += AdvanceAt(i);
            }

            _lines.Add((start, end, width));
            fits &= width <= room;
            start = end + 1;
        }

        return fits && Height * _size <= _box.Height;
    }

    private void PlaceLetters()
    {
        _letters.Clear();
        var (height, widest) = (Height * _size, 0f);
        var bottom = _box.Bottom + (_box.Height - height) * _style.Align.Y;
        var baseline = bottom + height - (Overhang + _style.Face.CapHeight) * _size;
        foreach (var (start, end, width) in _lines)
        {
            widest = Math.Max(widest, width * _size);
            var x = _box.Left + (_box.Width - width * _size) * _style.Align.X;
            for (var i = start; i < end; i++)
            {
                if (_style.Face.Sheets[0].Glyphs.ContainsKey(_text[i]))
                {
                    _letters.Add((_text[i], new(x, baseline)));
                }
                else
                {
                    Overflows |= !char.IsWhiteSpace(_text[i]);
                }

                x += AdvanceAt(i) * _size;
            }

            baseline -= _style.LineHeight * _size;
        }

        var left = _box.Left + (_box.Width - widest) * _style.Align.X;
        Extent = new(left, bottom, left + widest, bottom + height);
    }

    private float AdvanceAt(int index)
    {
        var face = _style.Face;
        var glyphs = face.Sheets[0].Glyphs;
        var advance = (glyphs.GetValueOrDefault(_text[index]) ?? glyphs[' ']).Advance;
        return index + 1 < _text.Length ? advance + face.Kerning.GetValueOrDefault((_text[index], _text[index + 1])) : advance;
    }
}
