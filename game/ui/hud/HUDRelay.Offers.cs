/*
 * Remote attributes, the run count and a random draw decide here whether a run gets a video offer.
 * The boost offer is a coroutine begun with the run; unless the ninja is falling, it leads to the
 * HUD buttons sliding in, at once or from the offer's callback. For the revive, earnsRevive judges
 * the score and makeReviveOffer sets the flag that earnsRevive reads.
 */
using System.Collections;
using Corvane.Platform;

namespace Tovarin.Game;

// When a run is offered a start boost or a revive in return for a video.
public sealed partial class HUDRelay
{
    private const string StartBoost = "start_boost_info";
    private const string Revive = "fall_recovery_info";

    private bool revive_offered_this_run;

    private static bool videoOfferIsOn(string placement, string feature) =>
        SwrveManager.getResourceAttributeString("feature_info", placement + "_feature") == feature
        && SwrveManager.getResourceAttributeString("feature_info", placement + "_trigger") == "incent_ad"
        && IncentAdManager.isVideoAvailable();

    /// <summary>
    /// The run in progress counts, so a runs_to_show of 3 is met once two runs are complete. The
    /// draw is fresh on each call, so two calls can disagree.
    /// </summary>
    private static bool offerIsDue(string group) =>
        UserdataManager.getCompletedRuns() + 1 >= SwrveManager.getResourceAttributeInt(group, "runs_to_show")
        && SwrveManager.getResourceAttributeFloat(group, "frequency") >= Rng.Value;

    private IEnumerator makeBoostOffer()
    {
        // Settled before the wait, so a video that becomes available during it is not considered.
        var offered = videoOfferIsOn("preroll", "start_boost") && offerIsDue(StartBoost);
        yield return new TimeRoutine(0.75f);
        if (m_ninja.isFalling())
        {
            yield break;
        }

        if (!offered)
        {
            presentHUDButtons();
            yield break;
        }

        m_ninja.silenceFootstepsForIAOffer();
        m_ia_boost_manager.presentOffer(() =>
        {
            presentHUDButtons();
            m_ninja.resumeFootstepsAfterIAOffer();
        });
        AnalyticsManager.sendIncentVideoAvailableEvent("preroll");
    }

    // Nought out of nought is not a number, and so earns no offer.
    private bool earnsRevive(int score) =>
        !revive_offered_this_run
        && videoOfferIsOn("postroll", "fall_recovery")
        && (float)score / HighScore >= SwrveManager.getResourceAttributeFloat(Revive, "within_percent")
        && offerIsDue(Revive);

    private void makeReviveOffer(int score)
    {
        revive_offered_this_run = true;
        // Completing the run is left to the callback, which carries the score along.
        m_ia_revive_manager.presentOffer(() => completeRun(score));
        AnalyticsManager.sendIncentVideoAvailableEvent("postroll");
    }
}
