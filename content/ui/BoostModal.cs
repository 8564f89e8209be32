/*
 * Builds the boost modal: a slider that waits above the screen with the main panel, and a details
 * pop-up beside it under the same root. The panel has a row of level buttons and a well with a
 * hint, over which a sheet about the chosen kind can hang. The template lays out the nodes first
 * and adds the behavior last, handing it the actors, texts and anchor that it works with. Button
 * callbacks capture the variable modal before it is assigned, which holds because they read it
 * when clicked.
 */
namespace Tovarin.Content;

/// <summary>The boost information, which the HUD and the menu share.</summary>
public static class BoostModal
{
    private const float Height = 1300;
    private const float SheetGap = 76;

    /// <summary>Where the sheet and the pop-up wait, above the screen.</summary>
    private const float Away = 2000;

    /// <summary>
    /// The well takes this whole box, but the sheet takes just its size, since its place comes from
    /// the hook.
    /// </summary>
    private static readonly Box SheetPlace = Box.Bottom(Panels.InnerWidth, 880, SheetGap);

    private static Template LevelButton { get; } = new("LevelButton", root =>
    {
        // The behavior needs parts of the button, and the button needs the behavior. The null
        // breaks that circle: the callback reads the variable at the click, after the assignment
        // below.
        BoostLevelAccess access = null!;
        Box.Center(148, 176).Apply(root);
        var cap = root.MakeButton(() => access.openInformationWindow()).Cap;
        // The card starts with the same drawing as inactive_display_image and the badge starts
        // blank, so an untouched button looks inactive and shows no level.
        access = root.Add(new BoostLevelAccess
        {
            m_button_image = cap.Surface("Card", "ui/kit/card", Box.Fill(0, 0, 0, 22)).Get<UiImage>(),
            m_icon_animator = cap.Icon(Box.Top(116, 116, 10), Icons.Kinds),
            m_text = cap.Surface("Badge", "ui/kit/badge", Box.Bottom(62, 62))
                .Text("Level", "", Box.Fill(4, 4, 4, 6), Lettering.Outlined.Sized(40)),
            active_display_image = Art.Sprite("ui/kit/card_lit"),
            inactive_display_image = Art.Sprite("ui/kit/card"),
        });
    });

    public static Template Template { get; } = new("BoostInfo", root =>
    {
        BoostInfoModalMenuBehavior modal = null!;
        Box.Fill().Apply(root);
        var backdrop = Shade(root, "Backdrop");

        var slider = root.Node("Slider", Box.Center(0, 0, y: Away));
        slider.Add(Actor(startedExternally: true));

        // It sets out from a height that is still on the screen, so it fades in as well.
        slider.Moving((_, time) => slider.Rect!.Opacity = Blend.Clamp(time / 0.15f));
        var panel = slider.Panel(Box.Center(Panels.Width, Height, y: -Panels.RoofHeight / 2));
        panel.Title("boost_levels");
        panel.CloseButton(() => modal.dismiss());
        // No button is placed here: the row sets the spacing, and the readout gets LevelButton as
        // its prefab.
        panel.Row("Kinds", Box.Top(Panels.InnerWidth, 176, 132), spacing: 12)
            .Add(new MiniLevelReadout { access_buttons = true, display_element_prefab = LevelButton });
        var hint = Hint(panel.Surface("Hollow", "ui/kit/well", SheetPlace));

        // The sheet hangs from its foot, so that all of it is out of sight when it is put away, on the tallest screen too.
        var hook = panel.Node("Sheet hook", Box.Bottom(0, 0, Away + Height / 2));
        hook.Add(Actor());
        var sheet = hook.Surface("Sheet", "ui/kit/well", Box.Bottom(SheetPlace.Size.X, SheetPlace.Size.Y));
        // Marks the hook's height when the sheet is in place. Both the anchor and the well stand
        // SheetGap above the panel's foot, so a hook at this height lays the sheet exactly over
        // the well.
        var anchor = panel.Node("Sheet anchor", Box.Bottom(0, 0, SheetGap));
        // Fades the hint by how far the hook is above the anchor, as a share of the sheet's
        // height. A distance of 440 gives 440 / 880 - 0.1 = 0.4; 968 or more shows it in full, and
        // 88 or less hides it before the sheet has quite settled.
        hint.Moving((_, _) => hint.Rect!.Opacity = Blend.Clamp((hook.Position.Y - anchor.Position.Y) / SheetPlace.Size.Y - 0.1f));
        var next = sheet.Surface("Next level", "ui/kit/plate", Box.Bottom(750, 124, 18));

        var overlay = Shade(root, "Details overlay");
        // Makes the shade itself a button, so a click beside the pop-up or the Escape key closes
        // the details and leaves the modal open.
        overlay.Object.Add(new UiButton
        {
            Target = overlay.Object.Get<UiImage>(),
            Transition = ButtonTransition.None,
            Key = Key.Escape,
            OnClick = () => modal.dismissDetailsModal(),
        });
        overlay.Object.SetActive(false);
        // Belongs to the root and not to the slider, so it has its own way in and out while the
        // main panel stays put.
        var details = root.Panel(Box.Center(820, 860, y: Away), "Details");
        details.Sunburst(Box.Top(440, 440, 0), Palette.Saffron.WithAlpha(0.6f));
        details.CloseButton(() => modal.dismissDetailsModal());
        details.MainButton("Got it", "got_it", Box.Bottom(480, 130, 90), () => modal.dismissDetailsModal(), "check");

        modal = root.Add(new BoostInfoModalMenuBehavior
        {
            root_actioner = backdrop,
            root_panel = slider,
            info_panel_root = hook,
            info_panel_anchor_transform = anchor,
            info_panel_boost_title = sheet.Label("bird", Box.TopLeft(440, 90, 34, 14), Lettering.Heading.Sized(66).Left),
            info_panel_boost_level = sheet.Label(
                "level", Box.TopRight(270, 70, 34, 28), Lettering.Heading.Sized(46).Right.In(Palette.Lacquer), "1"),
            info_meter_spawn_point = sheet.Node("Meter", Box.Top(0, 0, 160)),
            display_element_prefab = LevelBar.Template,
            element_scale = 0.76f,
            ip_distance_amount = Bonus("longer_boost", 0),
            ip_buddy_amount = Bonus("buddy", 1),
            ip_shield_amount = Bonus("shield", 2),
            ip_smokebomb_amount = Bonus("smokebomb", 3),
            next_level_description = next.Label(
                "max_level_reached", Box.Fill(50, 18, 50, 22), Lettering.Heading.Sized(34).Wrapping.In(Palette.Cream)),
            details_modal_overlay = overlay.Object,
            overlay_actioner = overlay,
            details_modal_actioner = details.Add(Actor()),
            details_modal_icon_animator = details.Icon(Box.Top(230, 230, 105), Icons.Rewards),
            details_modal_text = details.Label("wildcard", Box.Fill(90, 370, 90, 250), Lettering.Body, ""),
        });

        // Adds a row to the sheet and returns its percentage, the one text of the row that the
        // behavior needs. It runs while the behavior's initializer is evaluated, so the sheet must
        // exist by then.
        LocalizedText Bonus(string reward, int line)
        {
            // Rows are 118 high and 126 apart, so they start at 230, 356, 482 and 608. The last
            // ends at 726, and the next level's plate begins at 880 - 18 - 124 = 738, which leaves
            // no room for a fifth.
            var box = Box.Top(750, 118, 230 + line * 126);
            var button = sheet.BareButton(reward, box, () => modal.openBoostDetailsModal(reward));
            var card = button.Cap.Surface("Card", "ui/kit/card", Box.Fill());
            card.Picture(Icons.Rewards + reward, Box.Left(88, 88, 20, 3));
            card.Label("bonus_" + reward, Box.Fill(126, 8, 260, 12), Lettering.Heading.Sized(40).Left);
            card.Picture("ui/buttons/secondary_round", Box.Right(56, 56, 22, 3)).Object.Picture("ui/glyphs/help", Box.Fill(9));
            return card.Label("percent", Box.Right(160, 80, 94, 3), Lettering.Heading.Sized(50).Right.In(Palette.Lacquer), "0");
        }
    });

    /// <summary>
    /// The immunity lets the modal move while the game is paused. The slider and the shades ask to
    /// be started externally; the hook and the details do not.
    /// </summary>
    private static ActionActor Actor(bool startedExternally = false) =>
        new() { immune_to_global_pause = true, actions_started_externally = startedExternally };

    /// <summary>
    /// Returns the actor and not the image, because that is what the modal is given to run the
    /// shade. It starts fully transparent, so it darkens nothing until then.
    /// </summary>
    private static ActionActor Shade(SceneObject root, string name)
    {
        var shade = root.Overlay(name);
        shade.Color = Color.White.WithAlpha(0);
        return shade.Object.Add(Actor(startedExternally: true));
    }

    /// <summary>What lies under the sheet until a kind is chosen.</summary>
    private static SceneObject Hint(SceneObject well)
    {
        // A single node holds the texts and the figure, so the caller can fade them together
        // through one opacity.
        var hint = well.Node("Hint", Box.Fill());
        hint.Label("boost_levels_pick", Box.Top(700, 120, 24), Lettering.Heading.Sized(42).Wrapping);
        var figure = hint.Node("Figure", Box.Center(0, 0, y: 50));
        figure.Sunburst(Box.Center(560, 560), Palette.Saffron.WithAlpha(0.7f));
        figure.Drawing("common/ninja/green_rocket", new(20, 30), 1.1f).LocalRotation = Turn.Flat(-18);
        hint.Label("boost_levels_blurb", Box.Bottom(700, 220, 24), Lettering.Body.Sized(40));
        return hint;
    }
}
