using Tovarin.Game;

namespace Tovarin.Content;

/// <summary>Panels, and the ways of arranging what is on them.</summary>
public static class Panels
{
    /// <summary>The usual width of a panel. With it, the roof just spans a phone.</summary>
    public const float Width = 950;

    /// <summary>What is left of <see cref="Width"/> inside the frame.</summary>
    public const float InnerWidth = 790;

    /// <summary>How far a title's roof rises above its panel.</summary>
    public const float RoofHeight = 180;

    /// <summary>Room to leave at the top of a panel that has a title.</summary>
    public const float TitleDepth = 120;

    // The marks of a scroll list that has more above or below, and how far they stand out of its hollow.
    private const float MarkSize = 64;
    private const float MarkOverhang = 30;

    /// <summary>Paper in a lacquered frame. Clicks and keys stop at it.</summary>
    public static SceneObject Panel(this SceneObject parent, Box box, string name = "Panel") =>
        parent.Node(name, box).Add(new UiImage { Sprite = Art.Sprite("ui/kit/panel"), BlocksInput = true }).Object;

    /// <summary>Roofs a panel, and hangs a signboard with this key's text under the eaves.</summary>
    public static LocalizedText Title(this SceneObject panel, string key, params string[] args)
    {
        var scale = panel.Rect!.Size.X / Width;
        panel.Picture("ui/kit/roof", Box.Top(1066 * scale, 233 * scale, -RoofHeight * scale));
        var board = panel.Surface("Title", "ui/kit/plaque", Box.Top(640 * scale, 148, -62));
        return board.Label(key, Box.Fill(56, 22, 56, 30), Lettering.Outlined.Sized(68), args);
    }

    /// <summary>Makes an object a modal that waits below the screen, and gives its roofed panel, centred with the roof.</summary>
    public static SceneObject ModalPanel(this SceneObject root, string titleKey, float height)
    {
        Box.Center(0, 0, y: -ModalMenuBehavior.SlideDistance).Apply(root);
        root.Add(new ModalMenuBehavior { immune_to_global_pause = true });
        var panel = root.Panel(Box.Center(Width, height, y: -RoofHeight / 2));
        panel.Title(titleKey);
        return panel;
    }

    /// <summary>Stacks its children from the top, centred.</summary>
    public static SceneObject Column(this SceneObject parent, string name, Box box, float spacing) =>
        parent.Node(name, box).Add(new StackLayout { Spacing = spacing }).Object;

    /// <summary>Sets its children side by side, centred.</summary>
    public static SceneObject Row(this SceneObject parent, string name, Box box, float spacing) =>
        parent.Node(name, box).Add(new StackLayout { Vertical = false, Spacing = spacing, ChildAlignment = new(0.5f) }).Object;

    /// <summary>
    /// A column that scrolls in a hollow of the paper, with a mark at each end that has more beyond it. Add the entries to
    /// its <see cref="ScrollView.Content"/>; they take its full width.
    /// </summary>
    public static ScrollView ScrollList(this SceneObject parent, string name, Box box, float spacing = 12)
    {
        // The marks straddle the rim of the hollow, so the list is seen only between them: a mark never covers a line.
        var well = parent.Surface(name, "ui/kit/well", box);
        var window = well.Node("Window", Box.Fill(0, MarkSize - MarkOverhang, 0, MarkSize - MarkOverhang));
        var content = window.Child("Content")
            .Add(new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = new(0.5f, 1) });
        content.Object.Add(
            new StackLayout { Spacing = spacing, Padding = new(24, 14, 24, 14), StretchesChildren = true, FitsHeight = true });
        var view = window.Add(new ScrollView { Content = content });
        window.Add(new ManageScrollIndicators
        {
            top_indicator = well.Picture("ui/glyphs/up", Box.Top(MarkSize, MarkSize, -MarkOverhang)),
            bottom_indicator = well.Picture("ui/glyphs/down", Box.Bottom(MarkSize, MarkSize, -MarkOverhang)),
        });
        return view;
    }
}
