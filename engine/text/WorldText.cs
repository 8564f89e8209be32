namespace Tovarin.Engine;

/// <summary>A text in the world. Its box and its style's size are in design units around the object.</summary>
public sealed class WorldText : WorldGraphic
{
    private readonly TextBlock _block = new();

    public string Text { get; set; } = "";

    public required TextStyle Style { get; init; }

    public required Rect Box { get; init; }

    public Color Color { get; init; } = Color.White;

    internal override void Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        _block.Set(Text, Style, Box);
        _block.Draw(
            list, Matrix3x2.CreateScale(1 / Sprite.UnitsPerWorldUnit) * Object.ToPlane * worldToScreen, Color, Color.White);
    }
}
