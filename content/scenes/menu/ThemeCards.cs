using Tovarin.Game.Quorlith;

namespace Tovarin.Content;

/// <summary>A picture of each world with its high score. A click on one starts a run there.</summary>
internal static class ThemeCards
{
    private const float Width = 392;
    private const float Height = 280;

    public static void Build(SceneObject page, Box box, MainMenuManager menu)
    {
        // The cards, their frames and their scores lie over each other and stand still, so they are kept as one picture.
        var grid = page.Node("Themes", box);
        grid.Add(new UiLayer());

        // A little air between the frames and the beams around them.
        grid.LocalScale = new(0.955f);
        grid.Add(new MultiColumnLayoutGroup { childForceExpand = false, spacing = new(70, 40), ChildAlignment = new(0.5f) });
        foreach (var theme in GameContent.Themes)
        {
            var button = grid.BareButton(theme.Name, Box.Center(Width, Height), () => menu.fadeIntoGameplayScene(theme.Name));
            Card(button.Cap, theme.Name);
        }
    }

    private static void Card(SceneObject card, string theme)
    {
        card.Picture("menu/cards/" + theme, Box.Fill());

        // The gilded frame marks the world that the play button leads to.
        card.Drawing(theme == LevelManager.s_current_theme ? "menu/frame_lit" : "menu/frame");
        card.Label(theme, Box.BottomLeft(190, 56, 18, 2), Lettering.Outlined.Sized(44).Left);
        var best = UserdataManager.getHighScore(theme);
        if (best > 0)
        {
            card.Picture("ui/glyphs/crown", Box.BottomRight(46, 46, 12, 8));
            card.Text("Best", $"{best}", Box.BottomRight(124, 56, 62, 2), Lettering.Outlined.Sized(40).Right.In(Palette.Saffron));
        }
        else
        {
            card.Picture("ui/glyphs/play", Box.BottomRight(46, 46, 12, 7));
        }
    }
}
