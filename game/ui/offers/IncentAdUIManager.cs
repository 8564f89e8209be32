/*
 * Runs a timed offer with an accept and a refuse button while the game is slowed. presentOffer
 * queues the whole timeline on the boost button, and an answer, or a fall seen by OnFrame, cuts it
 * short through dismissOfferButtons. Accepting stops time and asks for a video, whose result
 * reaches videoEnded, which starts the ride or, for a failed revive, the game over menu.
 * offer_open guards the answers, and time changes go through setTimeScale so that a pause keeps
 * priority. The timed steps and the answers need m_hud, which OnStart finds.
 */
using Tovarin.Game.Actions;
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Presents one offer of a rocket ride in return for a video: the start boost, or the revive.</summary>
public sealed partial class IncentAdUIManager : Component
{
    public const float SLOWDOWN_FACTOR = 0.33f;

    private const float ShrinkTime = 0.2f;

    public required LocalizedText boost_text;
    public required LocalizedText cancel_text;
    public required ActionActor boost_actioner;
    public required ActionActor cancel_actioner;
    public required Template rocket_smoke_prefab;
    public required SceneObject shield_image;
    public required string swrve_resource_group;
    public bool postroll_offer;

    private bool offer_accepted;
    private bool offer_open;
    /// <summary>
    /// The scale the offer wants, kept even while a pause holds time, so that reclaimTimeScale can
    /// apply it later.
    /// </summary>
    private float wanted_timescale = 1;
    private HUDRelay m_hud = null!;

    private string Placement => postroll_offer ? "postroll" : "preroll";

    private NinjaBehavior Ninja => m_hud.m_ninja;

    // A rocket would lift the ninja out of a fall that has already stopped the world.
    private bool OvertakenByFall => !postroll_offer && Ninja.isFalling();

    /// <param name="assured_callback">Runs if the offer expires without an answer.</param>
    public void presentOffer(CallbackAction.ActionCallback assured_callback)
    {
        // Whole seconds, so 5.9 gives 5 rounds; each round of the boost button below lasts 0.56 +
        // 0.15 + 0.07 + 0.15 + 0.07 = 1 second.
        var seconds = (int)MathF.Floor(SwrveManager.getResourceAttributeFloat(swrve_resource_group, "duration"));
        boost_text.setLocalizedString(SwrveManager.getResourceAttributeString(swrve_resource_group, "copy"));
        cancel_text.setLocalizedString(SwrveManager.getResourceAttributeString(swrve_resource_group, "cancel_copy"));
        if (!SwrveManager.getResourceAttributeBool(swrve_resource_group, "give_shield"))
        {
            shield_image.SetActive(false);
        }

        // The expiry lives in this button's queue, so clearing its actions also cancels the
        // assured callback. close comes before the callback, so a late tap is ignored by the time
        // the callback runs.
        restart(
            boost_actioner,
            Call(() => setTimeScale(SLOWDOWN_FACTOR)),
            popIn(),
            Repeat(seconds, Sequence(Wait(0.56f), scale(0.15f, 1.2f), scale(0.07f, 1), scale(0.15f, 1.2f), scale(0.07f, 1))),
            scale(ShrinkTime, 0),
            Call(close),
            Call(() => setTimeScale(1)),
            Call(assured_callback),
            Call(() =>
            {
                Object.SetActive(false);
                offerExpired();
            }));
        // Its rounds are 1.05 seconds, so after 5 of them it starts to shrink a quarter of a
        // second later than the boost button.
        restart(cancel_actioner, popIn(), Repeat(seconds, Wait(1.05f)), scale(ShrinkTime, 0));
        offer_open = true;
        Object.SetActive(true);
    }

    public void offerAcceptedByUser()
    {
        if (!offer_open || OvertakenByFall)
        {
            return;
        }

        // Set before the buttons go, because dismissOfferButtons reads it to decide on the HUD's
        // buttons.
        offer_accepted = true;
        dismissOfferButtons();
        Ninja.resumeFootstepsAfterIAOffer();
        AnalyticsManager.sendIncentVideoEngagedEvent(Placement, "accepted");
        // Must follow dismissOfferButtons, which sets the scale to 1; videoEnded sets time running
        // again.
        setTimeScale(0);
        IncentAdManager.attemptShowIncentVideo(() => videoEnded(true), () => videoEnded(false));
    }

    public void offerRefusedByUser()
    {
        if (!offer_open || OvertakenByFall)
        {
            return;
        }

        offer_accepted = false;
        AnalyticsManager.sendIncentVideoEngagedEvent(Placement, "refused");
        dismissOfferButtons();
        if (postroll_offer)
        {
            showGameOverMenu();
        }
        else
        {
            Ninja.resumeFootstepsAfterIAOffer();
        }
    }

    public void offerExpired() => AnalyticsManager.sendIncentVideoEngagedEvent(Placement, "expired");

    /// <summary>The end of a pause sets time running at full speed, which an offer or its video may not want yet.</summary>
    public void reclaimTimeScale() => TimeScaleManager.pause_timescale = wanted_timescale;

    protected override void OnStart() => m_hud = Scenes.Find<HUDRelay>()!;

    protected override void OnFrame()
    {
        // Withdrawing closes the offer, so this fires once for each offer presented.
        if (offer_open && OvertakenByFall)
        {
            withdraw();
        }
    }

    private static Actions.Action scale(float seconds, float size) => ScaleTo(seconds, Smooth, new Vector3(size));

    private static Actions.Action popIn() => Sequence(scale(0.15151514f, 1.2f), scale(0.2121212f, 1));

    private static void restart(ActionActor button, params Actions.Action[] steps)
    {
        // Starts from nothing, so that popIn can grow it to 1.2 and settle it at 1.
        button.Object.LocalScale = Vector3.Zero;
        button.startActionsExternally();
        Array.ForEach(steps, button.addAction);
    }

    // The pause wins: time must not run under a frozen player.
    private void setTimeScale(float timescale)
    {
        wanted_timescale = timescale;
        if (!m_hud.m_level_manager.m_paused)
        {
            reclaimTimeScale();
        }
    }

    private void close()
    {
        offer_open = false;
        boost_actioner.Object.Get<UiButton>().Enabled = false;
        cancel_actioner.Object.Get<UiButton>().Enabled = false;
    }

    private void dismissOfferButtons()
    {
        close();
        setTimeScale(1);
        foreach (var button in (ReadOnlySpan<ActionActor>)[boost_actioner, cancel_actioner])
        {
            button.clearActions();
            button.addAction(scale(ShrinkTime, 0));
        }

        // The HUD's buttons stay away from a run that is ending.
        if (offer_accepted || !Ninja.isFalling())
        {
            // An accepted revive gets here even though the ninja may still count as falling,
            // because the run will go on.
            m_hud.presentHUDButtons();
        }
    }

    private void withdraw()
    {
        dismissOfferButtons();

        // Lifts the offer's hold on the footsteps, for a revive, without letting them sound in mid-air.
        Ninja.resumeFootstepsAfterIAOffer();
        Ninja.setFootstepsPaused(true);
        offerExpired();
    }

    private void videoEnded(bool watched)
    {
        // Reported even if this component was destroyed during the video; the steps after the
        // check need it alive.
        AnalyticsManager.sendIncentVideoServedEvent(Placement, watched);
        if (IsDestroyed)
        {
            return;
        }

        if (postroll_offer && watched)
        {
            activatePostrollBoost(Ninja);
        }
        else if (postroll_offer)
        {
            Ninja.silenceFootstepsForIAOffer();
            showGameOverMenu();
        }
        else if (watched && !OvertakenByFall)
        {
            // A start offer whose video failed, or that a fall overtook, skips the ride and only
            // gets time back.
            activatePrerollBoost(Ninja);
        }

        setTimeScale(1);
    }

    private void showGameOverMenu() => m_hud.m_level_manager.gameOver();
}
