/*
 * Assembles the main menu on a MenuFrame, whose manager receives the clicks and is given the
 * objects that it has to reach later. Build adds the backdrop, then a page with the tower, logo,
 * corner buttons, theme cards, play row and links, so that later parts lie over earlier ones.
 * Callbacks that run as the scene moves fade the page for the boost modal and block clicks while a
 * modal is open.
 */
using Tovarin.Game.Quorlith;

namespace Tovarin.Content;

/// <summary>The front door: the ninja on the roof of a tower, whose windows look on the four worlds.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu_Brevin";

    private const float CornerButton = 104;

    public static void Build(Scene scene)
    {
        var frame = new MenuFrame(scene, "Menu", "menu");
        var menu = frame.Manager;
        MenuBackdrop.Build(frame.Root);

        var page = frame.Page();
        menu.m_scroll_action_behavior = page.Add(new ActionActor());

        // The shield modals slide the page away. This one does not, and the logo would stick out over its roof.
        page.FadesWhile(() => Shows<BoostInfoModalMenuBehavior>(frame.Root));
        MenuTower.Build(page);
        Logo(page);
        Corners(page, menu);
        ThemeCards.Build(page, Box.Bottom(900, 600, 318), menu);
        PlayRow(page.Node("Play row", Box.Bottom(940, 200, 104)), menu);
        Links(page.Row("Links", Box.Bottom(1000, 84, 8), spacing: 10), menu);
        if (Host.ShowsDebugControls)
        {
            DebugAdPanel.Build(page, menu);
        }

        // While the page slides, the second half of a double click would land on whatever is passing, and could start a run.
        var guard = page.Node("Guard", Box.Fill()).Add(new TouchArea());
        // The guard is the page's last child, so it covers the controls above. It takes input only
        // while a modal is on top, and otherwise lets clicks through.
        guard.Object.Moving((_, _) => guard.BlocksInput = Shows<ModalMenuBehavior>(frame.Root));
    }

    /// <summary>
    /// Looks at the last child only, because a modal is added to the canvas as it opens and so
    /// comes last. Something added after an open modal would hide it from this test. The canvas
    /// must have a child, which the page ensures.
    /// </summary>
    private static bool Shows<TModal>(SceneObject canvas)
        where TModal : Component => canvas.Children[^1].Find<TModal>() is not null;

    private static void Logo(SceneObject page)
    {
        // The outer node takes the offset for the taller screen and the picture inside it does the
        // bobbing. The bobbing overwrites LocalPosition, so on a single object it would undo the
        // offset.
        var place = page.Node("Logo", Box.Top(800, 350, 108));

        // The taller screen has sky to spare.
        place.Add(new MoveForIphoneX { offset = new(0, -90, 0) });
        place.Picture("ui/logo", Box.Fill()).Object.Moving((logo, time) =>
        {
            // The bob takes about 4.2 s and the tilt about 7 s, so the two line up again only
            // after some 21 s and the motion does not look like a short loop.
            logo.LocalPosition = new(0, 7 * MathF.Sin(time * 1.5f), 0);
            logo.LocalRotation = Turn.Flat(0.7f * MathF.Sin(time * 0.9f));
        });
    }

    private static void Corners(SceneObject page, MainMenuManager menu)
    {
        menu.m_sound_slash = Slash(page.RoundButton("Sound", "sound", Left(0), menu.toggleSound));
        menu.m_music_slash = Slash(page.RoundButton("Music", "music", Left(1), menu.toggleMusic));
        page.RoundButton("Leaderboards", "trophy", Right(1), menu.showLeaderboards);
        page.RoundButton("About", "info", Right(0), () => menu.fadeIntoMenuScene(AboutScene.Name));

        // Place 0 starts 24 from the edge and place 1 at 144. With buttons 104 wide, that leaves a
        // gap of 16.
        static Box Left(int place) => Box.TopLeft(CornerButton, CornerButton, 24 + place * 120, 22);
        static Box Right(int place) => Box.TopRight(CornerButton, CornerButton, 24 + place * 120, 22);
        static SceneObject Slash(RaisedButton button) => button.Cap.Picture("ui/glyphs/slash", Box.Fill(10)).Object;
    }

    private static void PlayRow(SceneObject row, MainMenuManager menu)
    {
        // The theme is read at the click and not when the button is built, so a run starts in
        // whichever theme is current by then.
        var play = row.MainButton(
            "Play", "play", Box.Center(480, 152, y: 2), () => menu.fadeIntoGameplayScene(LevelManager.s_current_theme), "play");
        Beckon(play.Object);

        // At 356 from the middle and 132 wide, the button starts at 290, which is 50 clear of the
        // play button's edge at 240.
        var shields = Errand(row, "Shields", "shields", "shield", -356, menu.shieldButtonPressed);
        var count = shields.Cap.Surface("Count", "ui/kit/badge", Box.TopRight(76, 58, -26, -10));
        count.Label("wildcard", Box.Fill(8, 4, 8, 6), Lettering.Outlined.Sized(38), "").Object.Add(new MatchToShieldCount());
        menu.powerups_button_root = Errand(row, "Boosts", "boosts", "longer_boost", 356, menu.spawnPowerupInfoModal).Object;
    }

    private static RaisedButton Errand(SceneObject row, string name, string key, string reward, float x, Action onClick)
    {
        // The glyph is null because the reward picture is laid on the cap in its place. The
        // caption hangs below the button, from -46 to 2.
        var button = row.RoundButton(name, null, Box.Center(132, 132, x, 16), onClick);
        button.Cap.Picture(Icons.Rewards + reward, Box.Center(96, 96, y: 2));
        button.Object.Label(key, Box.Bottom(200, 48, -46), Lettering.Outlined.Sized(36));
        return button;
    }

    /// <summary>The button breathes, and now and then stops to wave.</summary>
    private static void Beckon(SceneObject button)
    {
        const float WaveTime = 0.6f;
        var breath = new AnimatorLayer("Breath")
            .State(new("Breathing") { Pose = time => button.LocalScale = new(1 + 0.015f * MathF.Sin(time * 3)) });
        // Resting keeps setting the rotation to none, so a wave that is cut short cannot leave the
        // button tilted. Waving disables the breath layer, as both of them write LocalScale.
        var attention = new AnimatorLayer("Attention")
            .State(new("Resting") { Pose = _ => button.LocalRotation = Quaternion.Identity })
            .State(new("Waving") { Pose = Wave, Hooks = [new LayerDisabler { layers = [breath.Name] }] })
            .OnBool("attention", true, "Waving")
            .OnBool("attention", false, "Resting");
        button.Add(new TriggerAnimationAtInterval
        {
            animator = button.Add(new Animator(attention, breath)),
            interval = 5,
            duration = WaveTime,
        });

        void Wave(float time)
        {
            // Swell rises from 0 to 1 at 0.3 s and is back at 0 by 0.6 s, so the wave starts and
            // ends at rest. At its height the scale is 1.07 and the tilt stays within 3 degrees.
            // The clamp holds the end if the state lasts longer.
            var swell = MathF.Sin(MathF.PI * Blend.Clamp(time / WaveTime));
            button.LocalScale = new(1 + 0.07f * swell);
            button.LocalRotation = Turn.Flat(3 * swell * MathF.Sin(time * 24));
        }
    }

    private static void Links(SceneObject row, MainMenuManager menu)
    {
        row.Add(new UiLayer());
        // Only this link's object is handed to the manager; the other two results are dropped.
        menu.remove_ads_root = Link("Remove ads", "remove_ads", "no_ads", menu.removeAds);
        Link("Restore", "restore_purchases", "restore", menu.restorePurchases);
        Link("Privacy", "privacy_policy", "lock", menu.showPrivacyPolicy);

        SceneObject Link(string name, string key, string glyph, Action onClick)
        {
            // Three links of 322 with two gaps of 10 take 986 of the row's 1000 units, so a fourth
            // would not fit.
            var link = row.BareButton(name, Box.Center(322, 80), onClick);
            link.Cap.Surface("Plate", "ui/kit/plate", Box.Fill());
            link.Cap.Picture("ui/glyphs/" + glyph, Box.Left(46, 46, 18));
            // The text starts at 68, just past the glyph, which ends at 64.
            link.Cap.Label(key, Box.Fill(68, 6, 18, 6), Lettering.Heading.Sized(28).Wrapping.In(Palette.Cream));
            return link.Object;
        }
    }
}
