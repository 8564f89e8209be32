namespace Tovarin.Content;

/// <summary>
/// A roofed panel above everything else, filled from the top down. It takes all input, outlives scene loads and runs in real
/// time, since the game is often paused under it.
/// </summary>
internal sealed class SheetCard
{
    private const int CanvasOrder = 1000;
    private const float Spacing = 26;
    private const float BottomMargin = 70;
    private const float TallestParagraph = 800;
    private const float OpeningTime = 0.18f;

    private readonly SceneObject _root;
    private float _filled = Panels.TitleDepth + 20;

    private SheetCard(SceneObject root, string title)
    {
        _root = root;
        root.SurviveLoads();
        Canvas.Cover(root, CanvasOrder);
        root.Overlay();
        Panel = root.Panel(Box.Center(Panels.Width, 0, y: -Panels.RoofHeight / 2));
        Panel.Title("wildcard", title);
        Panel.Moving((panel, time) =>
        {
            var opened = Blend.Smooth(time / OpeningTime);
            root.Rect!.Opacity = opened;
            panel.LocalScale = new(float.Lerp(0.88f, 1, opened));
        });
    }

    public SceneObject Panel { get; }

    /// <param name="title">Already in the player's language.</param>
    public static void Show(string name, string title, Action<SheetCard> fill) =>
        new Template(name, root => fill(new(root, title))).Instantiate();

    /// <summary>Makes room for the next thing down, and lengthens the panel to hold it.</summary>
    public Box Next(float height, float width = Panels.InnerWidth)
    {
        var box = Box.Top(width, height, _filled);
        _filled += height + Spacing;
        Panel.Rect!.SizeDelta = new(Panels.Width, _filled + BottomMargin);
        return box;
    }

    /// <summary>Adds a text that is already in the player's language, as tall as its lines.</summary>
    public void Paragraph(string text, Lettering look)
    {
        var paragraph = Panel.Text("Text", text, Box.Top(Panels.InnerWidth, 0), look.Wrapping);
        var box = Next(Math.Min(paragraph.Measure(1).Preferred + 44, TallestParagraph));
        paragraph.Object.Rect!.SizeDelta = box.Size;
        paragraph.Object.Rect.AnchoredPosition = box.Offset;
    }

    /// <summary>Adds the button that Enter presses too.</summary>
    public UiButton MainButton(string name, string key, Action answer) =>
        Panel.MainButton(name, key, NextButton(), Closing(answer));

    public UiButton SecondaryButton(string name, string key, Action answer) =>
        Panel.SecondaryButton(name, key, NextButton(), Closing(answer));

    /// <summary>Adds the cross that Escape presses too.</summary>
    public void CloseButton(Action answer) => Panel.CloseButton(Closing(answer));

    /// <summary>An action that takes the sheet down and gives its answer.</summary>
    public Action Closing(Action answer) => () =>
    {
        _root.Destroy();
        answer();
    };

    private Box NextButton() => Next(Buttons.Height, 680);
}
