namespace Tovarin.Content;

/// <summary>The interface's colours, as the drawings in art/ui use them.</summary>
public static class Palette
{
    public static Color Ink => Color.Hex(0x261533);

    public static Color Plum => Color.Hex(0x4b2a63);

    /// <summary>Small print on paper.</summary>
    public static Color Faded => Color.Hex(0x8a5a62);

    public static Color Paper => Color.Hex(0xfff3dc);

    /// <summary>Lettering on lacquer and over the game.</summary>
    public static Color Cream => Color.Hex(0xfffaf0);

    public static Color Saffron => Color.Hex(0xffc22b);

    public static Color Lacquer => Color.Hex(0xd9304c);
}
