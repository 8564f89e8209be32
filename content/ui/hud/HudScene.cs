/*
 * Builds the canvas shown over a run: the jump area, the bars and buttons, the match meter, the
 * two rocket offers, the pause and game over panels, and the place for modals. Build makes the
 * pieces first and the HUDRelay last, since the relay takes references to them. The buttons need
 * the relay in turn, so they reach it through a local variable that is filled at the end. The
 * order of the calls is also the order of drawing, so moving one changes what covers what.
 */
using Tovarin.Game;
using Tovarin.Game.Quorlith;

namespace Tovarin.Content;

/// <summary>The "HUD" scene, which a run loads beside its theme. Its pieces are built back to front.</summary>
public static class HudScene
{
    public const string Name = "HUD";

    private const float ButtonSize = 172;
    private const float ButtonMargin = 30;

    // A resume can count down over an offer, so even its largest digit fits between the offer's picture and the score.
    private const float CountdownHeight = 604;
    private const float CountdownSize = 56;

    /// <summary>"+25%" over a boost that goes farther. It is shown at between half and seven tenths of this size.</summary>
    private static readonly Template DistanceBonus = new("DistanceBonus", root =>
    {
        // The pieces are laid out within these 800 by 260: the picture takes the left 230 and the
        // words start at 240.
        Box.Center(800, 260).Apply(root);
        root.Picture("ui/rewards/longer_boost", Box.Left(230, 230));
        root.Add(new ActionActor { actions_started_externally = true, ignore_time_scale = true });
        root.Add(new DistancePopout
        {
            ltext = root.Label("plus_percent", Box.Fill(240, 0, 0, 0), Lettering.Outlined.Sized(170).Left.In(Palette.Saffron)),
        });
    });

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Cover(scene.Root(Name)).Object;
        // The lambdas below capture this variable, not its value, and so find the relay once it is
        // assigned. Passing hud itself to a builder would hand over null, and no callback may run
        // before Build ends.
        HUDRelay hud = null!;

        // The area fills the canvas, so it comes first: the buttons built later lie over it and
        // get their own presses.
        JumpArea(canvas, () => hud.ninjaButtonPressed());
        var bannerBeam = BannerBeam(canvas);
        var topBar = TopBar(canvas, out var score, out var smokeBomb);
        var shieldButton = ShieldButton(canvas, () => hud.shieldButtonPressed());
        var pauseButton = canvas.RoundButton(
            "Pause", "pause", Box.BottomRight(ButtonSize, ButtonSize, ButtonMargin, Floor), () => hud.pauseButtonPressed());
        var alerts = canvas.Node("Alerts", Box.Center(0, 0, y: 240));
        var meter = MatchMeter.Build(canvas, Floor);
        var startBoost = Offers.Build(canvas, "StartBoostOffer", "start_boost_info", afterFall: false);
        var revive = Offers.Build(canvas, "ReviveOffer", "fall_recovery_info", afterFall: true);
        // Stays null where the host shows no debug controls, and the relay is then given null for
        // cohort_name_text.
        var cohort = Host.ShowsDebugControls ? DebugControls.Build(scene, canvas, () => hud) : null;
        var countdown = Countdown(canvas);

        // Built after the playing controls and before the menus, so a tint on it covers the former
        // and leaves the latter clear. It starts transparent and lets input through.
        var overlay = canvas.Overlay();
        (overlay.Color, overlay.BlocksInput) = (Color.White.WithAlpha(0), false);
        var pauseMenu = PauseMenu.Build(canvas, () => hud);
        var gameOver = GameOverPanel.Build(canvas, () => hud, out var levels);
        var modals = canvas.Node("Modals", Box.Fill());
        // Only the last child of modals counts. The panel shows while there is none or while that
        // one is m_dismissed; a child without a ModalMenuBehavior hides it too.
        FadeUnder(modals, pauseMenu.Object);
        FadeUnder(modals, gameOver.Object);

        // canvas.Fade() runs within this initializer, after the other pieces are built, so the
        // fade comes in front of them.
        hud = canvas.Add(new HUDRelay
        {
            shield_info_prefab = ShieldModals.Information,
            shield_store_prefab = ShieldModals.StoreInRun,
            powerup_display_prefab = BoostModal.Template,
            pause_modal = pauseMenu,
            m_match_display = meter,
            m_score_display = score,
            m_modal_overlay = overlay,
            m_gameover_menu = gameOver,
            m_pause_button_actioner = Sliding(pauseButton.Object),
            m_shields_button_actioner = Sliding(shieldButton),
            m_tophud_actioner = Sliding(topBar),
            m_backup_tophud_actioner = Sliding(bannerBeam),
            m_ia_boost_manager = startBoost,
            m_ia_revive_manager = revive,
            m_smokebomb_display = smokeBomb,
            alert_spawn_transform = alerts,
            modal_spawn_transform = modals,
            m_fadeout_overlay = canvas.Fade(),
            distance_bonus_prefab = DistanceBonus,
            m_pause_countdowner = countdown,
            tsundoku_panel_root = levels,
            cohort_name_text = cohort,
        });
    }

    /// <summary>The gap under the buttons and the meter.</summary>
    private static float Floor => SafeArea.Bottom + 36;

    /// <summary>
    /// Each call adds a new actor to the piece, so call it once for each.
    /// </summary>
    private static ActionActor Sliding(SceneObject piece) => piece.Add(new ActionActor { immune_to_global_pause = true });

    /// <summary>Hides a panel while it waits behind a modal, from where its eaves would stick out.</summary>
    private static void FadeUnder(SceneObject modals, SceneObject panel) =>
        panel.FadesWhile(() => modals.Children is [.., var top] && top.Find<ModalMenuBehavior>() is not { m_dismissed: true });

    private static void JumpArea(SceneObject canvas, Action jump)
    {
        // A plain button rather than one from Buttons, so a jump plays no button sound. It fires
        // on the press, without waiting for the release.
        var area = canvas.Node("Jump", Box.Fill());
        area.Add(new UiButton
        {
            Target = area.Add(new TouchArea()),
            FiresOnPress = true,
            Key = Key.Space,
            Transition = ButtonTransition.None,
            OnClick = jump,
        });
    }

    /// <summary>Holds the banner's place until it shows, or when there is none to show.</summary>
    private static SceneObject BannerBeam(SceneObject canvas) =>
        canvas.Surface("BannerBeam", "ui/kit/beam", Box.TopStrip(SafeArea.Top));

    private static SceneObject TopBar(SceneObject canvas, out UiText score, out UiImage smokeBomb)
    {
        // The HUD itself lowers the bar by 30 on a notched screen.
        var gap = SafeArea.Top + 26 - (UtilityPlatformManager.isIphoneX() ? 30 : 0);
        // On a notched screen the bar starts at SafeArea.Top - 4, and the 30 added later bring it
        // to the same 26 below the safe area as elsewhere.
        var bar = canvas.Node("TopBar", Box.TopStrip(124, gap));
        var plate = bar.Surface("Plate", "ui/kit/plate", Box.Center(350, 124));
        score = plate.Text("Score", "0", Box.Fill(28, 8, 28, 10), Lettering.Outlined.Sized(80));

        // The bomb is a child of the medallion, so switching the medallion's object shows or hides
        // both.
        smokeBomb = bar.Picture("ui/kit/medallion", Box.Center(124, 124, x: 256));
        smokeBomb.Object.Picture("ui/rewards/smokebomb", Box.Fill(14));
        smokeBomb.Object.SetActive(false);
        return bar;
    }

    private static SceneObject ShieldButton(SceneObject canvas, Action press)
    {
        var button = canvas.RoundButton("Shield", null, Box.BottomLeft(ButtonSize, ButtonSize, ButtonMargin, Floor), press);
        button.Key = Key.S;
        button.Cap.Picture("ui/rewards/shield", Box.Center(118, 118, y: -2));

        // The badge hangs on the cap so that it sinks with it. The negative gaps push it 34 past
        // the right edge and 18 above the top.
        var badge = button.Cap.Surface("Badge", "ui/kit/badge", Box.TopRight(96, 74, -34, -18));
        var count = badge.Label("wildcard", Box.Fill(10, 4, 10, 6), Lettering.Outlined.Sized(48));
        count.Object.Add(new MatchToShieldCount { within_game_context = true });
        return button.Object;
    }

    private static PauseCountdownManager Countdown(SceneObject canvas)
    {
        // The box spans 544 to 664 above the middle of the canvas. The rocket in an offer ends at
        // 533.5, so moving either means checking the other.
        var digit = canvas.Text("Countdown", "", Box.Center(120, 120, y: CountdownHeight), Lettering.Outlined.Sized(CountdownSize).In(Palette.Saffron));
        // Only the text is disabled; its object stays active, as it also carries the countdown's
        // manager.
        digit.Enabled = false;
        return digit.Object.Add(new PauseCountdownManager { m_text = digit });
    }
}
