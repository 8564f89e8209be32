/*
 * Every movement here is an action handed to an actor, with three layers: the root panel, the
 * information panel and the details pop-up. A BoostLevelAccess button registers itself and, when
 * pressed, calls showBoostInfo, which records the viewed kind. The bonuses, the meter and the
 * details pop-up all read that record, so a kind has to be shown before its details are opened.
 * Likewise enter has to come before dismiss, because it fetches the actor that dismiss uses.
 */
using Tovarin.Game.Actions;
using static Tovarin.Game.Actions.Timeline;
using static Tovarin.Game.LocalizationManager;

namespace Tovarin.Game;

/// <summary>The boost information: a button for each kind, a panel of its bonuses, and a pop-up that explains one.</summary>
public sealed class BoostInfoModalMenuBehavior : Component
{
    private const float SlideTime = 0.5f;
    private const float PanelSlideTime = 0.25f;
    private const float Dimmed = 0.5f;

    /// <summary>
    /// Serves as a starting position in enter and as a relative move in the two dismissals.
    /// </summary>
    private static readonly Vector3 Away = new(0, 2000, 0);

    /// <summary>
    /// Filled by the buttons themselves through registerAsAccessButton, so that opening one kind
    /// can put out the others.
    /// </summary>
    private readonly List<BoostLevelAccess> access_buttons = [];

    /// <summary>The backdrop's actor.</summary>
    public required ActionActor root_actioner;

    public required SceneObject root_panel;
    public required SceneObject info_panel_root;
    public required LocalizedText info_panel_boost_title;
    public required LocalizedText info_panel_boost_level;
    public required SceneObject info_panel_anchor_transform;
    public required SceneObject details_modal_overlay;
    public required ActionActor details_modal_actioner;
    public required ActionActor overlay_actioner;
    public required Animator details_modal_icon_animator;
    public required LocalizedText details_modal_text;
    public required LocalizedText ip_smokebomb_amount;
    public required LocalizedText ip_shield_amount;
    public required LocalizedText ip_buddy_amount;
    public required LocalizedText ip_distance_amount;
    public required LocalizedText next_level_description;
    public required SceneObject info_meter_spawn_point;
    public required Template display_element_prefab;
    public float element_scale = 1;
    public CallbackAction.ActionCallback? m_dismissal_callback;
    public CallbackAction.ActionCallback? m_jump_to_store_callback;

    private ActionActor root_panel_actioner = null!;
    /// <summary>
    /// Fetched in OnStart, so the information panel can be shown or hidden only after that.
    /// </summary>
    private ActionActor info_panel_actioner = null!;
    private SceneObject? info_panel_meter;
    /// <summary>
    /// Empty until the first showBoostInfo. Hiding the panel does not clear it.
    /// </summary>
    private string m_currently_viewed_boost_type = "";

    public void enter()
    {
        Audio.Play("chi_menu_opened");
        var root = HUDRelay.getRootPosition();
        root_panel_actioner = root_panel.Get<ActionActor>();
        // Taking the X of the resting place makes the panel slide in without any sideways drift.
        root_panel.Position = Away with { X = root.X };
        root_panel_actioner.startActionsExternally();
        root_panel_actioner.addAction(MoveTo(SlideTime, Smooth, root));
        root_actioner.startActionsExternally();
        root_actioner.addAction(FadeImage(SlideTime, Linear, Dimmed));
    }

    public void dismiss()
    {
        root_panel_actioner.addAction(MoveBy(SlideTime, Smooth, Away));
        root_actioner.addAction(FadeImage(SlideTime, Linear, 0));
        // Matches the length of the slide and the fade, which a shorter delay would cut off.
        Object.DestroyAfter(SlideTime);
    }

    public void registerAsAccessButton(BoostLevelAccess button) => access_buttons.Add(button);

    public void showBoostInfo(string boost_type)
    {
        Audio.Play("enemy_panel_opened");
        // Must precede the lines below, because bonus and showMeter read this field and would
        // otherwise describe the kind viewed before.
        m_currently_viewed_boost_type = boost_type;
        // Putting all buttons out first leaves at most one lit. A kind without a registered button
        // simply lights none.
        access_buttons.ForEach(button => button.endDataDisplay());
        access_buttons.Find(button => button.boost_type == boost_type)?.beginDataDisplay();
        // The target is absolute, so with the panel already open only its contents change.
        info_panel_actioner.addAction(MoveTo(PanelSlideTime, Smooth, info_panel_anchor_transform.Position));

        var state = MatchXPManager.getMatchLevelState(boost_type);
        info_panel_boost_title.setLocalizedString(boost_type);
        // Levels count from 0 and are shown from 1, so a current_level of 0 reads as level 1.
        info_panel_boost_level.setLocalizedString(new LocalizedString("level", (state.current_level + 1).ToString()));
        showMeter(state);

        // A quality missing from the kind's dictionary falls back to the default and reads as zero
        // percent. The distance figure below is stored under "longer_boost".
        ip_smokebomb_amount.setLocalizedString(new LocalizedString("percent", bonus("smokebomb")));
        ip_shield_amount.setLocalizedString(new LocalizedString("percent", bonus("shield")));
        ip_buddy_amount.setLocalizedString(new LocalizedString("percent", bonus("buddy")));
        ip_distance_amount.setLocalizedString(new LocalizedString("plus_percent", bonus("longer_boost")));

        var next = MatchXPManager.getNextLevelBonusPayout(boost_type);
        // A magnitude of -1 marks that there is no further level. Otherwise the flavor picks the
        // text, as "shield" would give the key "shield_next_level".
        next_level_description.setLocalizedString(next.payout_magnitude == -1
            ? new LocalizedString("max_level_reached")
            : new LocalizedString(next.payout_flavor + "_next_level", Percent.Of(next.payout_magnitude)));
    }

    /// <summary>
    /// Moves the panel alone; the pressed button puts out its own light in openInformationWindow.
    /// </summary>
    public void hideBoostInfo() =>
        info_panel_actioner.addAction(MoveTo(PanelSlideTime, Smooth, HUDRelay.getRootPosition() + new Vector3(0, 1500, 0)));

    /// <summary>
    /// One name serves three lookups. "shield" is the icon's trigger, the key of the bonus and the
    /// start of the text key "shield_description", whose arguments are the percentage and then the
    /// translated kind.
    /// </summary>
    public void openBoostDetailsModal(string upgrade_type)
    {
        Audio.Play("info_panel_opened");
        var kind = getResolvedText(m_currently_viewed_boost_type);
        populateDetailsModal(upgrade_type, new(upgrade_type + "_description", bonus(upgrade_type), kind));
        details_modal_overlay.SetActive(true);
        overlay_actioner.startActionsExternally();
        overlay_actioner.addAction(FadeImage(SlideTime, Smooth, Dimmed));
        details_modal_actioner.addAction(MoveTo(SlideTime, Smooth, HUDRelay.getRootPosition()));
    }

    public void dismissDetailsModal()
    {
        // The overlay is switched off from inside the sequence, after the fade, as doing it at
        // once would hide the fade.
        overlay_actioner.addAction(Sequence(FadeImage(SlideTime, Smooth, 0), Call(() => details_modal_overlay.SetActive(false))));
        // A relative move, which counts on the pop-up being at rest in the middle. The next
        // opening uses an absolute target and so corrects any offset.
        details_modal_actioner.addAction(MoveBy(SlideTime, Smooth, Away));
    }

    public void populateDetailsModal(string icon, LocalizedString lstring)
    {
        details_modal_icon_animator.SetTrigger(icon);
        details_modal_text.setLocalizedString(lstring);
    }

    protected override void OnStart() => info_panel_actioner = info_panel_root.Get<ActionActor>();

    /// <summary>The viewed kind's bonus of this quality, in percent.</summary>
    private string bonus(string quality) => Percent.Of(
        MatchXPManager.getMatchBonuses(m_currently_viewed_boost_type).match_bonus_dictionary.GetValueOrDefault(quality));

    private void showMeter(MatchXPManager.MatchState state)
    {
        // Each showing builds a new meter, so the last one has to go first or the two would
        // overlap.
        info_panel_meter?.Destroy();
        info_panel_meter = display_element_prefab.Instantiate(info_meter_spawn_point, Vector3.Zero);
        info_panel_meter.LocalScale = new(element_scale);

        var bar = info_panel_meter.Get<BoostLevelDisplay>();
        bar.disableButtonFunctionality();
        bar.setReadout(m_currently_viewed_boost_type, state);
    }
}
