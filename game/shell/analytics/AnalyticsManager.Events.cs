/*
 * Builds the game's named events and hands each to reportAnalyticsEvent, which adds the core
 * parameters and sends it. The senders read the totals they need, such as lifetime matches, ad
 * views and shields, from the user data at the moment of the call. A caller must therefore update
 * those totals first if the event is to include the change. Two helpers add the parameter groups
 * for enemy matches and for videos.
 */
using Corvane.Platform;

namespace Tovarin.Game;

// One sender for each event.
public static partial class AnalyticsManager
{
    public static void sendSessionStartEvent() => reportAnalyticsEvent(new("SESSION_START"));

    /// <summary>
    /// The theme becomes part of the event's name, in lower case under invariant rules, so the name
    /// does not vary with the device's language: "Bird" would give "STARTED_GAME_bird".
    /// </summary>
    public static void sendStartedGameEvent(string theme) =>
        reportAnalyticsEvent(new("STARTED_GAME_" + theme.ToLowerInvariant()));

    public static void sendFinishedGameEvent(
        string theme, string final_impact, string final_impact_scenario,
        int total_jumps, int score, int total_lifetime_distance, int run_count)
    {
        var finished = new AnalyticsEvent("FINISHED_GAME_" + theme.ToLowerInvariant());
        finished.Add("CAUSE_OF_DEATH_IMPACT", final_impact);
        finished.Add("CAUSE_OF_DEATH_SCENARIO", final_impact_scenario);
        finished.Add("JUMPS", total_jumps);
        finished.Add("TOTAL_RUN_LENGTH", score);
        finished.Add("GRAND_TOTAL_SCORE", total_lifetime_distance);
        finished.Add("NUM_RUNS", run_count);
        // Must come before the report below, which sends the event at once when the service is
        // there.
        attachTsundokuParameters(finished);
        reportAnalyticsEvent(finished);
    }

    /// <summary>Adds this run's and the lifetime matches of each kind that has match levels in the current theme.</summary>
    public static void attachTsundokuParameters(AnalyticsEvent a_event)
    {
        var ninja = Scenes.Find<NinjaBehavior>();
        foreach (var enemy in LevelManager.getMatchableEnemies(""))
        {
            // Without a ninja in the scene the run's increase is sent as 0, while the lifetime
            // score is still the stored one. Each enemy gives two parameters, for example
            // TSUNDOKU_INCREASE_bird and TSUNDOKU_SCORE_bird.
            a_event.Add("TSUNDOKU_INCREASE_" + enemy, ninja?.getMatchesMade(enemy) ?? 0);
            a_event.Add("TSUNDOKU_SCORE_" + enemy, UserdataManager.getLifetimeMatches(enemy));
        }
    }

    public static void sendAdServedEvent(string id)
    {
        var viewed = new AnalyticsEvent("AD_VIEWED");
        viewed.Add("AD_UNIT", id);
        reportAnalyticsEvent(viewed);
    }

    public static void sendIncentVideoAvailableEvent(string placement) =>
        reportAnalyticsEvent(withVideoParameters(new("INCENT_VIDEO_AVAILABLE"), placement));

    /// <param name="response">"accepted", "refused" or "expired".</param>
    public static void sendIncentVideoEngagedEvent(string placement, string response)
    {
        var engaged = withVideoParameters(new("INCENT_VIDEO_ENGAGED"), placement);
        engaged.Add("ACCEPTED", response);
        reportAnalyticsEvent(engaged);
    }

    public static void sendIncentVideoServedEvent(string placement, bool delivered_bool)
    {
        // PRESENTED goes in before the shared video parameters, whereas the engaged event adds its
        // own answer after them.
        var served = new AnalyticsEvent("INCENT_VIDEO_SERVED");
        served.Add("PRESENTED", delivered_bool);
        reportAnalyticsEvent(withVideoParameters(served, placement));
    }

    public static void sendRatingPromptEvent()
    {
        var prompted = new AnalyticsEvent("RATING_PROMPT");
        // A bucket of 1 leaves whole minutes as they are, so only the limits matter: 12 stays 12,
        // and 45 is sent as 30.
        prompted.Add("MINUTES_PLAYED", PlaceInBucket(UserdataManager.getMinutesPlayed(), 1, 0, 30));
        reportAnalyticsEvent(prompted);
    }

    public static void sendPromoButtonEvent() => reportAnalyticsEvent(new("PROMO_BUTTON_CLICKED"));

    public static void sendShieldsPurchasedEvent(int shields_purchased)
    {
        var bought = new AnalyticsEvent("BUY_SHIELDS");
        bought.Add("SHIELDS_BOUGHT", shields_purchased);
        // The total is read now, so it counts the new shields only if the caller has already
        // credited them.
        bought.Add("SHIELDS_OWNED", UserdataManager.getTotalShields());
        reportAnalyticsEvent(bought);
    }

    /// <summary>
    /// Changes the event it is given and returns that same one, so that calls can be nested. AD_ID
    /// is the unit configured at this moment.
    /// </summary>
    private static AnalyticsEvent withVideoParameters(AnalyticsEvent a_event, string placement)
    {
        a_event.Add("ADS_VIEWED", UserdataManager.getIncentAdViews());
        a_event.Add("AD_ID", IncentAdManager.getGIVAadID());
        a_event.Add("PLACEMENT_ID", placement);
        return a_event;
    }
}
