/*
 * Builds the panel for the end of a run, switched off at first, and gives its pieces to a
 * GameOverMenuBehavior on the root. Build settles the height, then fills one column from the top:
 * the result, the level bars, the ways onward and the extras. Clicks go through the hud function,
 * which is asked only when a button is pressed, because the HUDRelay does not exist yet while the
 * panel is built.
 */
using Tovarin.Game;

namespace Tovarin.Content;

/// <summary>The score, the level bars where the theme has them, and the ways onward.</summary>
internal static class GameOverPanel
{
    /// <summary>
    /// Holds the panel without bars: 340 + 176 + 176 and two gaps of 26 make 744, which with the
    /// 104 kept for the title leaves 82 at the bottom.
    /// </summary>
    private const float ShortHeight = 930;
    private const float LevelsHeight = 520;
    private const float Spacing = 26;

    public static GameOverMenuBehavior Build(SceneObject canvas, Func<HUDRelay> hud, out SceneObject levels)
    {
        var hasLevels = LevelManager.getMatchableEnemies("").Count > 0
            && SwrveManager.getResourceAttributeBool("tsundoku", "enabled");
        // The bars add their own height and one more gap, 930 + 546 = 1476, so the room at the
        // bottom stays 82.
        var height = ShortHeight + (hasLevels ? LevelsHeight + Spacing : 0);

        var root = canvas.Node("GameOver", Box.Center(1500, height + 700));
        root.Add(new UiImage { Sprite = Art.Sprite("ui/kit/glow"), Color = Color.Hex(0x9c4a78, 0) });
        root.SetActive(false);
        // The roof stands above the panel's box, so the panel moves down by half the roof and half
        // the banner. Without a banner that is 90, which centres panel and roof together.
        var panel = root.Panel(Box.Center(Panels.Width, height, y: -(Panels.RoofHeight + SafeArea.BannerPixels) / 2));
        panel.Title("game_over");

        var page = panel.Column("Page", Box.Fill(0, 104, 0, 0), Spacing);
        var result = page.Node("Result", Box.Center(Panels.InnerWidth, 340));
        var rays = result.Sunburst(Box.Top(440, 440, -56), Palette.Saffron.WithAlpha(0.75f));
        var ribbon = Heading(result);
        var score = result.Text("Score", "", Box.Top(700, 176, 76), Lettering.Outlined.Sized(156).In(Palette.Saffron));
        var best = BestScore(result);

        // The well is built even when it is not wanted and then switched off, so the caller gets
        // an object in either case.
        levels = Levels(page);
        levels.SetActive(hasLevels);
        WaysOnward(page, hud);
        var promotion = Extras(page, hud);

        // Both start off and are handed over together as hi_score_elements. The ribbon must stay
        // off until there is a record, since its motion hides the plain heading.
        rays.SetActive(false);
        ribbon.SetActive(false);
        return root.Add(new GameOverMenuBehavior
        {
            actions_started_externally = true,
            immune_to_global_pause = true,
            hiscore_text = ribbon,
            m_score_display = score,
            m_hiscore_display = best,
            m_plindor_button = promotion,
            hi_score_elements = [rays, ribbon],
            sarnic_image = Art.Sprite("ui/promo/sarnic"),
            quorlith_image = Art.Sprite("ui/promo/quorlith"),
        });
    }

    /// <summary>The word over the score, and the ribbon that takes its place on a record. Returns the ribbon.</summary>
    private static SceneObject Heading(SceneObject result)
    {
        var plain = result.Label("score", Box.Top(600, 64, 6), Lettering.Heading.Sized(46).In(Palette.Faded));
        var ribbon = result.Surface("Record", "ui/kit/ribbon", Box.Top(720, 92, -8));
        ribbon.Label("new_high_score", Box.Fill(96, 4, 96, 20), Lettering.Outlined.Sized(48));
        // The motion belongs to the ribbon, so the plain word goes once the ribbon moves. Nothing
        // here enables that word again.
        ribbon.Moving((_, time) => (plain.Enabled, ribbon.LocalRotation) = (false, Turn.Flat(MathF.Sin(time * 2))));
        return ribbon;
    }

    private static UiText BestScore(SceneObject result)
    {
        // Across the 560 of the well, the crown ends at 94, the label runs from 104 to 334 and the
        // number starts at 338, so a wider label would run into the number.
        var line = result.Surface("Best", "ui/kit/well", Box.Bottom(560, 84));
        line.Picture("ui/glyphs/crown", Box.Left(72, 72, 22)).Object.Add(new SimplePulseAction { delay = 1 });
        line.Label("best_score", Box.Left(230, 64, 104), Lettering.Heading.Sized(44).Left.In(Palette.Faded));
        return line.Text("HighScore", "", Box.Right(190, 70, 32), Lettering.Heading.Sized(52).Right);
    }

    private static SceneObject Levels(SceneObject page)
    {
        // The column spaces the bars by their size before scaling, hence the overlap.
        var well = page.Surface("Levels", "ui/kit/well", Box.Center(Panels.InnerWidth, LevelsHeight));
        well.Column("Bars", Box.Fill(0, 6, 0, 0), spacing: -22).Add(new MiniLevelReadout
        {
            display_element_prefab = LevelBar.Template,
            element_scale = 0.78f,
            xp_bars_are_buttons = true,
        });
        return well;
    }

    private static void WaysOnward(SceneObject page, Func<HUDRelay> hud)
    {
        // The row is exactly full: 140 + 478 + 140 and two gaps of 16 make 790, the inner width.
        var row = page.Row("Onward", Box.Center(Panels.InnerWidth, 176), spacing: 16);
        row.RoundButton("Quit", "home", Box.Center(140, 140), () => hud().quitFromGameOver());
        row.MainButton("Restart", "play_again", Box.Center(478, 160), () => hud().restartLevel(), "restart");
        // A null glyph leaves the cap blank for two pictures, of which the plus comes second to
        // lie over the shield.
        var store = row.RoundButton("More shields", null, Box.Center(140, 140), () => hud().transitionGameoverToShieldStore());
        store.Cap.Picture("ui/rewards/shield", Box.Center(96, 96, y: -2));
        store.Cap.Picture("ui/glyphs/plus", Box.BottomRight(62, 62, -2, 2));
    }

    /// <summary>The promotion and the ways to show off. Returns the promotion's picture.</summary>
    private static SceneObject Extras(SceneObject page, Func<HUDRelay> hud)
    {
        var row = page.Row("Extras", Box.Center(Panels.InnerWidth, 176), spacing: 34);
        row.RoundButton("Leaderboards", "trophy", Box.Center(116, 116), () => hud().serviceButton("gamecenter"));
        row.RoundButton("Share", "share", Box.Center(116, 116), () => hud().serviceButton("facebook"));
        row.RoundButton("Mail", "mail", Box.Center(116, 116), () => hud().serviceButton("email"));

        var promotion = row.BareButton("Promotion", Box.Center(260, 173), () => hud().promoButtonPressed());
        // The picture is returned, not the button around it. It alone wiggles, while the touch
        // area beside the cap keeps still.
        var picture = promotion.Cap.Picture("ui/promo/plindor", Box.Center(240, 168)).Object;
        picture.Add(new TriggerAnimationAtInterval { animator = picture.Add(Wiggle(picture)), interval = 4, duration = 0.6f });
        return picture;
    }

    /// <summary>
    /// The sine repeats every 0.3, so after the 0.6 set as the duration it has made two full swings
    /// and is back at zero, where Still holds the picture. Still has to set the rotation itself, or
    /// a wiggle cut short would leave the picture tilted.
    /// </summary>
    private static Animator Wiggle(SceneObject target) => new(new AnimatorLayer("Base")
        .State(new("Still") { Pose = _ => target.LocalRotation = Quaternion.Identity })
        .State(new("Wiggle") { Pose = time => target.LocalRotation = Turn.Flat(5 * MathF.Sin(time / 0.3f * MathF.Tau)) })
        .OnBool("attention", true, "Wiggle")
        .OnBool("attention", false, "Still"));
}
