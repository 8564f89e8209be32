namespace Tovarin.Engine;

/// <summary>A text in the interface. It wraps, and shrinks to fit its rectangle.</summary>
public class UiText : UiGraphic, ILayoutElement
{
    private readonly TextBlock _block = new();
    private TextBlock? _unbounded;

    public string Text
    {
        get;
        set => Change(ref field, value);
    } = "";

    public TextStyle Style
    {
        get;
        set => Change(ref field, value);
    } = new();

    /// <summary>It does not fit even at its smallest, or it has a character that the face lacks.</summary>
    public bool Overflows => Text != "" && Fitted().Overflows;

    /// <summary>The screen pixels that the lines take up.</summary>
    public Rect InkOnScreen => Fitted().Extent.Transformed(Object.ToPlane);

    /// <summary>In a layout, a text takes the width that it is given and asks for the height of its lines.</summary>
    public LayoutSize Measure(int axis)
    {
        if (axis == 0)
        {
            return new(0, Object.Rect!.NaturalSize.X, 0);
        }

        _unbounded ??= new();
        _unbounded.Set(Text, Style, new(0, 0, Object.Rect!.Size.X, 50_000));
        var height = MathF.Ceiling(_unbounded.Extent.Height) + 1;
        return new(height, height, 0);
    }

    private protected override void Draw(DrawList list, Rect area, Color tint) =>
        Fitted().Draw(list, Object.ToPlane, Color, tint);

    private TextBlock Fitted()
    {
        _block.Set(Text, Style, Object.Rect!.Local);
        return _block;
    }
}
