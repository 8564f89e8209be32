namespace Tovarin.Content;

/// <summary>How a text looks. Start from one of the named looks, and adjust it: <c>Lettering.Body.Sized(38).Left</c>.</summary>
public sealed record Lettering(TextStyle Style, Color Color)
{
    /// <summary>One light line with an ink edge, which reads on anything: titles, buttons, the score.</summary>
    public static Lettering Outlined { get; } =
        new(new() { Size = 62, Display = true, Wraps = false, Outline = Palette.Ink, Shadow = Palette.Ink }, Palette.Cream);

    /// <summary>One bold line on paper.</summary>
    public static Lettering Heading { get; } = new(new() { Size = 56, Display = true, Wraps = false }, Palette.Plum);

    /// <summary>Running text on paper.</summary>
    public static Lettering Body { get; } = new(new() { Size = 44, SmallestScale = 0.7f }, Palette.Plum);

    /// <summary>Small print on paper.</summary>
    public static Lettering Caption { get; } = new(new() { Size = 36, SmallestScale = 0.7f }, Palette.Faded);

    public Lettering Left => this with { Style = Style with { Align = Style.Align with { X = 0 } } };

    public Lettering Right => this with { Style = Style with { Align = Style.Align with { X = 1 } } };

    public Lettering Wrapping => this with { Style = Style with { Wraps = true } };

    public Lettering Sized(float size) => this with { Style = Style with { Size = size } };

    public Lettering In(Color color) => this with { Color = color };
}
