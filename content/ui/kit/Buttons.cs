using Tovarin.Game;
using Tovarin.Game.Quorlith;

namespace Tovarin.Content;

/// <summary>The colour of a button. A screen has one main button.</summary>
public enum Tone
{
    Main,
    Secondary,

    /// <summary>Round buttons only.</summary>
    Danger,
}

/// <summary>Buttons. All of them click, rise and sink. A glyph is the name of a drawing in art/ui/glyphs.</summary>
public static class Buttons
{
    /// <summary>The usual height of a button with words.</summary>
    public const float Height = 150;

    private static readonly ButtonColors Tints = new() { Highlighted = Color.White, Pressed = new(0.88f, 0.84f, 0.86f) };

    /// <summary>The screen's saffron button, which Enter presses too.</summary>
    public static RaisedButton MainButton(
        this SceneObject parent, string name, string key, Box box, Action onClick, string? glyph = null)
    {
        var button = parent.BlankButton(name, Tone.Main, box, onClick).Captioned(key, glyph);
        button.Key = Key.Enter;
        return button;
    }

    public static RaisedButton SecondaryButton(
        this SceneObject parent, string name, string key, Box box, Action onClick, string? glyph = null) =>
        parent.BlankButton(name, Tone.Secondary, box, onClick).Captioned(key, glyph);

    /// <summary>An oblong button with nothing on its cap yet.</summary>
    public static RaisedButton BlankButton(this SceneObject parent, string name, Tone tone, Box box, Action onClick) =>
        parent.Node(name, box).MakeButton(tone, onClick);

    /// <summary>Like <see cref="BlankButton"/>, over whatever an object holds already.</summary>
    public static RaisedButton MakeButton(this SceneObject root, Tone tone, Action onClick) =>
        Raised(root, $"ui/buttons/{tone}".ToLowerInvariant(), depth: 17, onClick);

    /// <summary>A round button in a square box. Without a glyph its cap is left blank.</summary>
    public static RaisedButton RoundButton(
        this SceneObject parent, string name, string? glyph, Box box, Action onClick, Tone tone = Tone.Secondary)
    {
        var size = box.Size.X;
        var button = Raised(parent.Node(name, box), $"ui/buttons/{tone}_round".ToLowerInvariant(), size * 0.08f, onClick);
        if (glyph is not null)
        {
            button.Cap.Picture("ui/glyphs/" + glyph, Box.Center(size * 0.62f, size * 0.62f));
        }

        return button;
    }

    /// <summary>The cross on the shoulder of a panel, which Escape presses too.</summary>
    public static RaisedButton CloseButton(this SceneObject panel, Action onClick)
    {
        var button = panel.RoundButton("Close", "close", Box.TopRight(128, 128, -22, -34), onClick, Tone.Danger);
        button.Key = Key.Escape;
        return button;
    }

    /// <summary>A button with no look of its own: a card, a picture, a link. Put that on its cap.</summary>
    public static RaisedButton BareButton(this SceneObject parent, string name, Box box, Action onClick) =>
        parent.Node(name, box).MakeButton(onClick);

    /// <summary>Like <see cref="BareButton"/>, for an object that has its rectangle already, such as a template's root.</summary>
    public static RaisedButton MakeButton(this SceneObject root, Action onClick) =>
        Wire(root, root.Node("Area", Box.Fill()).Add(new TouchArea()), root.Node("Cap", Box.Fill()), travel: 8, onClick);

    /// <summary>Writes a key's text on an oblong button's cap, after a glyph if there is one.</summary>
    public static LocalizedText Caption(this RaisedButton button, string key, string? glyph = null)
    {
        var height = button.Object.Rect!.Size.Y;
        var (margin, glyphSize) = (height * 0.24f, glyph is null ? 0 : height * 0.62f);
        if (glyph is not null)
        {
            button.Cap.Picture("ui/glyphs/" + glyph, Box.Left(glyphSize, glyphSize, margin));
        }

        var room = Box.Fill(margin + glyphSize * 1.12f, 8, margin + glyphSize * 0.2f, 10);
        return button.Cap.Label(key, room, Lettering.Outlined.Sized(height * 0.42f));
    }

    private static RaisedButton Raised(SceneObject root, string sprite, float depth, Action onClick)
    {
        var side = root.Surface("Side", sprite + "_base", Box.Fill(0, depth / 2, 0, -depth / 2));
        var cap = root.Surface("Cap", sprite, Box.Fill(0, -depth / 2, 0, depth / 2));
        return Wire(root, side.Get<UiImage>(), cap, depth, onClick);
    }

    private static RaisedButton Wire(SceneObject root, UiGraphic target, SceneObject cap, float travel, Action onClick) =>
        root.Add(new RaisedButton
        {
            Target = target,
            Cap = cap,
            Travel = travel,
            Colors = Tints,
            OnClick = () =>
            {
                Audio.Play("button");
                onClick();
            },
        });

    private static RaisedButton Captioned(this RaisedButton button, string key, string? glyph)
    {
        button.Caption(key, glyph);
        return button;
    }
}
