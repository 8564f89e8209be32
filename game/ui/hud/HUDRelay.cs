/*
 * OnStart publishes this object as s_hud, fetches the level, ninja and input manager, applies the
 * remote settings and parks the buttons out of view. onGameStarted then clears the fade-out
 * overlay and starts the boost offer, which relies on the ninja found in OnStart. During the run,
 * setScore and OnLateFrame keep the score text and the shield button current. The button slides,
 * instant or animated, share one flag and the same two offsets, and so cancel out exactly.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The heads-up display of a run: the relay between the run and the controls of the "HUD" scene.</summary>
public sealed partial class HUDRelay : Component
{
    public const float RETRACTION_DISTANCE = 350;

    private const float ButtonSlideTime = 0.4f;
    private const float FadeTime = 0.5f;
    private const string MainMenuScene = "MainMenu_Brevin";

    /// <summary>
    /// The two buttons part sideways, 350 units each, and share the same vertical shift. Coming
    /// back uses the same vectors negated.
    /// </summary>
    private static readonly Vector3 ShieldButtonRetraction = new(-RETRACTION_DISTANCE, -RETRACTION_DISTANCE, 0);
    private static readonly Vector3 PauseButtonRetraction = new(RETRACTION_DISTANCE, -RETRACTION_DISTANCE, 0);

    /// <summary>
    /// Static, so it carries over from one HUD to the next until OnStart clears it. A mark made
    /// before OnStart is therefore lost.
    /// </summary>
    public static bool data_migrated;
    /// <summary>
    /// A static reference can outlast the scene object behind it, so readers go through Exists() or
    /// OrNull() before using it.
    /// </summary>
    public static HUDRelay? s_hud;

    public LevelManager m_level_manager = null!;
    public NinjaBehavior m_ninja = null!;
    public required Template shield_info_prefab;
    public required Template shield_store_prefab;
    public required Template powerup_display_prefab;
    public required ModalMenuBehavior pause_modal;
    public required MatchDisplayManager m_match_display;
    public required UiText m_score_display;
    public required UiImage m_modal_overlay;
    public required GameOverMenuBehavior m_gameover_menu;
    public required ActionActor m_pause_button_actioner;
    public required ActionActor m_shields_button_actioner;
    public required ActionActor m_tophud_actioner;
    public required ActionActor m_backup_tophud_actioner;
    public required IncentAdUIManager m_ia_boost_manager;
    public required IncentAdUIManager m_ia_revive_manager;
    public required UiImage m_fadeout_overlay;
    public required UiImage m_smokebomb_display;
    public required SceneObject alert_spawn_transform;
    public required SceneObject modal_spawn_transform;
    public HUDState m_hudstate;
    public required Template distance_bonus_prefab;
    public required PauseCountdownManager m_pause_countdowner;
    public required SceneObject tsundoku_panel_root;
    public UiText? cohort_name_text;
    public bool countdown_in_progress;

    /// <summary>
    /// Lets one preload run at a time: set before the request and cleared by its callback.
    /// </summary>
    private bool preloading_in_progress;
    private InputManager? m_input_manager;
    /// <summary>
    /// Tells where the buttons are heading, not where they are, since it flips when a slide begins.
    /// </summary>
    private bool hud_buttons_retracted;
    /// <summary>
    /// A floored score of zero or more cannot equal -1, so the first score, even 0, is written.
    /// </summary>
    private int shown_score = -1;

    public enum HUDState
    {
        Gameplay = 0,
        Paused = 1,
        Gameover = 2,
    }

    /// <summary>Where panels come to rest: on the HUD in a run, on the first canvas in the menus.</summary>
    public static Vector3 getRootPosition() => s_hud.Exists() ? s_hud.Object.Position : Scenes.Find<Canvas>()!.Object.Position;

    public static void markDataMigrated() => data_migrated = true;

    /// <summary>
    /// Both routines run side by side. The fade lasts 0.5 seconds and the offer waits 0.75 before
    /// it shows anything.
    /// </summary>
    public void onGameStarted()
    {
        CoroutineManager.AddCoroutine(makeBoostOffer(), this);
        CoroutineManager.AddCoroutine(OverlayFade.InRealTime(m_fadeout_overlay, 1, 0, FadeTime), this);
    }

    /// <summary>
    /// A press that comes before OnStart has found the input manager is dropped.
    /// </summary>
    public void ninjaButtonPressed() => m_input_manager?.ninjaButtonPressed();

    public void setScore(float score)
    {
        // This is called every frame, and a text is an allocation.
        var whole = (int)MathF.Floor(score);
        // Scores of 12.2 and 12.9 both floor to 12, so the text is built once for the two.
        if (whole != shown_score)
        {
            shown_score = whole;
            m_score_display.Text = whole.ToString("0");
        }
    }

    public void showSmokebombIcon(bool val) => m_smokebomb_display.Object.SetActive(val);

    public void spawnDistanceBonusPopout(float val)
    {
        var popout = distance_bonus_prefab.Instantiate(alert_spawn_transform, new(0, 120, 0));
        popout.Get<DistancePopout>().setLString(new("plus_percent", Percent.Of(val)));

        var actor = popout.Get<ActionActor>();
        actor.startActionsExternally();
        // One pulse takes 0.6 seconds, so the five take 3 before the DestroyOwner queued behind
        // them removes the popout.
        actor.addAction(Repeat(5, Sequence(
            ScaleTo(0.3f, Smooth, new Vector3(0.7f, 0.7f, 1.4f)),
            ScaleTo(0.3f, Smooth, new Vector3(0.5f, 0.5f, 1)))));
        actor.addAction(DestroyOwner());
    }

    public void retractHUDButtons() => slideHUDButtons(retracted: true);

    public void presentHUDButtons() => slideHUDButtons(retracted: false);

    public void disableHUDButtons() => setHUDButtonsEnabled(false);

    public void reenableHUDButtons() => setHUDButtonsEnabled(true);

    protected override void OnStart()
    {
        s_hud = this;
        m_hudstate = HUDState.Gameplay;
        m_level_manager = LevelManager.getInstance()!;
        m_ninja = m_level_manager.m_ninja!;
        pause_modal.startActionsExternally();
        data_migrated = false;
        setForAdBuyout();
        preloadVideoAd();
        m_ia_boost_manager.Object.SetActive(false);
        m_ia_revive_manager.Object.SetActive(false);
        if (!SwrveManager.getResourceAttributeBool("tsundoku", "enabled"))
        {
            tsundoku_panel_root.Destroy();
        }

        m_input_manager = Scenes.Find<InputManager>();
        m_shield_button = m_shields_button_actioner.Object.Get<UiButton>();
        // This also sets the retracted flag, without which the first presentHUDButtons would find
        // nothing to change and do nothing.
        instantlyRetractHUDButtons();
        // Opaque white hides the scene until onGameStarted fades it out.
        m_fadeout_overlay.Color = Color.White;
        cohort_name_text?.Text = SwrveManager.getResourceAttributeString("cohort_info", "cohort_name");
    }

    /// <summary>
    /// The shifts are added to the current position, so a second call would move the bars again.
    /// OnStart calls it once.
    /// </summary>
    private void setForAdBuyout()
    {
        var notched = UtilityPlatformManager.isIphoneX();
        var topBar = m_tophud_actioner.Object.Rect!;
        if (IAPManager.adBuyoutPurchased())
        {
            // A notch costs the bar 30 units with or without the purchase: 60 instead of 90 here,
            // and -30 instead of 0 below.
            topBar.AnchoredPosition += new Vector2(0, notched ? 60 : 90);
            m_backup_tophud_actioner.Object.Position += new Vector3(0, 150, 0);
        }
        else if (notched)
        {
            topBar.AnchoredPosition -= new Vector2(0, 30);
        }
    }

    /// <summary>
    /// Worked out anew each frame, so whatever changes the button's use need not notify it. The
    /// button itself is fetched in OnStart.
    /// </summary>
    protected override void OnLateFrame() => m_shield_button.Meaning = (int)shieldButtonUse();

    private void preloadVideoAd()
    {
        if (!preloading_in_progress)
        {
            preloading_in_progress = true;
            IncentAdManager.preloadAd(() => preloading_in_progress = false, null, "");
        }
    }

    private void slideHUDButtons(bool retracted)
    {
        // The moves are relative, so this guard keeps them paired. Two retractions in a row would
        // shift a button by 700 units on each axis, and one return would bring back 350.
        if (hud_buttons_retracted != retracted)
        {
            hud_buttons_retracted = retracted;
            var direction = retracted ? 1 : -1;
            m_shields_button_actioner.addAction(MoveBy(ButtonSlideTime, Smooth, ShieldButtonRetraction * direction));
            m_pause_button_actioner.addAction(MoveBy(ButtonSlideTime, Smooth, PauseButtonRetraction * direction));
        }
    }

    private void instantlyRetractHUDButtons()
    {
        if (!hud_buttons_retracted)
        {
            hud_buttons_retracted = true;
            m_shields_button_actioner.Object.Position += ShieldButtonRetraction;
            m_pause_button_actioner.Object.Position += PauseButtonRetraction;
        }
    }

    /// <summary>
    /// Independent of the slide: a disabled button keeps its place, and a retracted one stays
    /// enabled.
    /// </summary>
    private void setHUDButtonsEnabled(bool enabled)
    {
        m_shields_button_actioner.Object.Get<UiButton>().Enabled = enabled;
        m_pause_button_actioner.Object.Get<UiButton>().Enabled = enabled;
    }
}
