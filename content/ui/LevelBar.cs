/*
 * Builds a level bar that is a button as a whole: highlight, track and icon sit on its cap, and
 * BoostLevelDisplay is added last with references to them. The click callback captures display
 * before it is assigned and reads it when pressed.
 */
using Tovarin.Game;

namespace Tovarin.Content;

/// <summary>One kind's level bar, 960 by 120 before it is scaled.</summary>
public static class LevelBar
{
    public static Template Template { get; } = new("LevelBar", root =>
    {
        BoostLevelDisplay display = null!;
        Box.Center(960, 120).Apply(root);
        var button = root.MakeButton(() => display.openInfoModal());

        var highlight = button.Cap.Surface("Level up", "ui/kit/card_lit", Box.Fill(-14, -2, -14, -6));
        highlight.SetActive(false);
        // The groove is inset by 10 on both sides, so the extra 20 leaves exactly max_width for a
        // full bar.
        var track = button.Cap.Surface("Track", "ui/kit/bar_track", Box.Right(BoostLevelDisplay.max_width + 20, 90));
        // Starts with no width and is held at the left, so it grows to the right.
        var fill = track.Node("Groove", Box.Fill(10)).Surface("Fill", "ui/kit/bar_fill", Box.Left(0, 70));

        display = root.Add(new BoostLevelDisplay
        {
            m_root_actioner = root.Add(new ActionActor()),
            m_fillbar_transform = fill.Rect!,
            m_fillbar_image = fill.Get<UiImage>(),
            m_level_text = track.Label("level", Box.Fill(30, 6, 30, 8), Lettering.Outlined.Sized(52).Left, "1"),
            m_icon_animator = button.Cap.Icon(Box.Left(132, 132), Icons.Kinds),
            access_button = button,
            m_levelup_highlight = highlight,
        });
    });
}
