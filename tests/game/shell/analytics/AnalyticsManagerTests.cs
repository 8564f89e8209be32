/*
 * Starts the game on a data folder through the ShellTest helpers, sets up saved values, sends
 * events through AnalyticsManager and compares the text that Events reads back. Remote settings go
 * in with Remotely before Start, and saved values after it. An event's line holds its own
 * parameters first and the core ones after them. The last test needs no running game, as it checks
 * the rounding of PlaceInBucket on plain numbers.
 */
using Tovarin.Game;

namespace Tovarin.Tests.Game.Shell.Analytics;

public sealed class AnalyticsManagerTests : ShellTest
{
    [IsolatedFact]
    public void Events_carry_their_own_parameters_in_order_and_then_the_core_ones()
    {
        Remotely("""{ "cohort_info": { "cohort_number": 4, "cohort_name": "owls" }, "ad_info": { "incent_ad_unit": "alt" } }""");
        Start();
        // 47 shows two roundings at once: the rating prompt stops at 30, while TOTAL_TIME goes
        // down to a multiple of three, 45.
        UserdataManager.setGenericIntField("minutes_played", 47);
        UserdataManager.setLifetimeMatches("star", 7);

        // Videos watched and videos offered differ, so a count read from the other shows.
        UserdataManager.setGenericIntField("incent_ads_viewed", 2);
        UserdataManager.setGenericIntField("incent_ads_offered", 5);
        // The total is one more than the purchased count, so 3 here goes out as SHIELDS_OWNED=4.
        // The 10 passed to the event is reported beside it and not added.
        UserdataManager.setPurchasedShields(3);

        AnalyticsManager.sendRatingPromptEvent();
        // The capital letter matters: the theme must come out in lower case in the event's name,
        // here and in the finished game below.
        AnalyticsManager.sendStartedGameEvent("Jungle");
        AnalyticsManager.sendAdServedEvent("gameplay_interstitial_alternate");
        AnalyticsManager.sendIncentVideoAvailableEvent("postroll");
        AnalyticsManager.sendIncentVideoEngagedEvent("preroll", "expired");
        AnalyticsManager.sendIncentVideoServedEvent("postroll", true);
        AnalyticsManager.sendIncentVideoServedEvent("preroll", false);
        AnalyticsManager.sendPromoButtonEvent();
        AnalyticsManager.sendShieldsPurchasedEvent(10);
        AnalyticsManager.sendFinishedGameEvent("Brevin", "bomb", "ambush", 12, 340, 9000, 5);

        string[] expected =
        [
            "RATING_PROMPT MINUTES_PLAYED=30",
            "STARTED_GAME_jungle",
            "AD_VIEWED AD_UNIT=gameplay_interstitial_alternate",
            "INCENT_VIDEO_AVAILABLE ADS_VIEWED=2 AD_ID=rewarded-alternate PLACEMENT_ID=postroll",
            "INCENT_VIDEO_ENGAGED ADS_VIEWED=2 AD_ID=rewarded-alternate PLACEMENT_ID=preroll ACCEPTED=expired",
            "INCENT_VIDEO_SERVED PRESENTED=true ADS_VIEWED=2 AD_ID=rewarded-alternate PLACEMENT_ID=postroll",
            "INCENT_VIDEO_SERVED PRESENTED=false ADS_VIEWED=2 AD_ID=rewarded-alternate PLACEMENT_ID=preroll",
            "PROMO_BUTTON_CLICKED",
            "BUY_SHIELDS SHIELDS_BOUGHT=10 SHIELDS_OWNED=4",
            "FINISHED_GAME_brevin CAUSE_OF_DEATH_IMPACT=bomb CAUSE_OF_DEATH_SCENARIO=ambush JUMPS=12 TOTAL_RUN_LENGTH=340"
                + " GRAND_TOTAL_SCORE=9000 NUM_RUNS=5" + string.Concat("bird star squirrel bomb green_rocket".Split(' ')
                    .Select(kind => $" TSUNDOKU_INCREASE_{kind}=0 TSUNDOKU_SCORE_{kind}={(kind == "star" ? 7 : 0)}")),
        ];
        // The cohort comes from the remote settings above, and the session count is 1 because the
        // folder is new.
        const string Core = " REMOVED_ADS=FALSE TOTAL_TIME=45 SESSION_COUNT=1 COHORT_NUMBER=4 COHORT_NAME=owls";
        // The first event is the session start that start-up sends, so the slice drops it before
        // the comparison.
        Assert.Equal(expected.Select(own => own + Core), Events("")[1..]);
    }

    [IsolatedFact]
    public void A_finished_run_tells_its_own_matches_of_each_kind_beside_the_lifetime_ones()
    {
        Start();
        UserdataManager.setSeenTutorial(true);
        Game.Press(Key.Enter);
        // NinjaBehavior is looked up next and must exist, so the test waits until the run has
        // begun to score.
        Game.RunUntil(() => LevelManager.getInstance()?.m_score > 0);
        var ninja = Scenes.Find<NinjaBehavior>()!;
        ninja.incrementMatchCount("bird");
        ninja.incrementMatchCount("bird");
        ninja.incrementMatchCount("bomb");
        // Setting the lifetime count after the increments fixes it at 9 whatever they did. The
        // bomb has one match in the run and a lifetime score of 0, so the two numbers cannot be
        // mixed up unnoticed.
        UserdataManager.setLifetimeMatches("bird", 9);

        AnalyticsManager.sendFinishedGameEvent("brevin", "star", "rain", 1, 2, 3, 4);

        // The space at the end of the expected text closes the last value, so a bomb score such as
        // 05 would not pass for 0.
        Assert.Contains(
            " TSUNDOKU_INCREASE_bird=2 TSUNDOKU_SCORE_bird=9 TSUNDOKU_INCREASE_star=0 TSUNDOKU_SCORE_star=0"
                + " TSUNDOKU_INCREASE_squirrel=0 TSUNDOKU_SCORE_squirrel=0 TSUNDOKU_INCREASE_bomb=1 TSUNDOKU_SCORE_bomb=0 ",
            Assert.Single(Events("FINISHED_GAME_brevin CAUSE_OF_DEATH_IMPACT=star")));
    }

    [IsolatedFact]
    public void An_unknown_custom_dimension_is_refused_and_the_known_ones_are_still_pushed()
    {
        Start();
        var pushed = Pushes();
        // Neither of these two calls may push. Both values are merely stored, and the later push
        // must show the 2 in second place and no text "null".
        UserdataManager.setCustomDimension("first_level", "null");
        AnalyticsManager.setCustomDimension("iap_count", "2", push_to_localytics: false);
        Assert.Equal(pushed, Pushes());

        // The push is asked for together with a name that is not recognized. The name is logged
        // and not stored, yet one push of the known dimensions still goes out.
        AnalyticsManager.setCustomDimension("shoe_size", "44", push_to_localytics: true);

        Assert.Equal(pushed + 1, Pushes());
        Assert.Contains("Custom Dimension shoe_size not recognized", Game.Errors);
        Assert.False(Host.Store.Has("custom_dimension_shoe_size"));
        // The last journal line must be that push, since a line of another kind has no "values" to
        // read.
        Assert.Equal("False 2 0 NO_TEST_GROUP UNKNOWN 0 False 0 False False 0",
            string.Join(' ', Journal(Folder["events.jsonl"])[^1]["values"]!.AsArray()));

        // Reads the journal afresh at each call, so the numbers before and after can be compared.
        int Pushes() => Journal(Folder["events.jsonl"]).Count(line => (string?)line["kind"] == "dimensions");
    }

    // Buckets of 3 and of 5 part at 7 minutes, and the rating's buckets of 1 show any other size.
    [IsolatedFact]
    public void Play_time_goes_out_in_buckets_of_three_minutes_and_the_rating_prompt_in_whole_minutes_up_to_thirty()
    {
        Start();
        // 31 gives 30 twice for different reasons: the prompt is held at its upper bound, and the
        // total is rounded down by threes. The total has no such bound, as 47 minutes give 45 in
        // the first test.
        foreach (var minutes in new[] { 7, 29, 31 })
        {
            UserdataManager.setGenericIntField("minutes_played", minutes);
            AnalyticsManager.sendRatingPromptEvent();
        }

        Assert.Equal(
        [
            "RATING_PROMPT MINUTES_PLAYED=7 REMOVED_ADS=FALSE TOTAL_TIME=6",
            "RATING_PROMPT MINUTES_PLAYED=29 REMOVED_ADS=FALSE TOTAL_TIME=27",
            "RATING_PROMPT MINUTES_PLAYED=30 REMOVED_ADS=FALSE TOTAL_TIME=30",
        ],
            Events("RATING_PROMPT").Select(line => line[..line.IndexOf(" SESSION_COUNT")]));
    }

    /// <summary>
    /// Rounding goes towards minus infinity, not towards zero: -1 in buckets of 3 gives -3, where
    /// plain integer division would give 0. The bounds apply afterwards, so -4 in buckets of 1
    /// stays -4 and is then raised to 0, and 31 is lowered to 30.
    /// </summary>
    [Theory]
    [InlineData(8, 3, int.MinValue, int.MaxValue, 6)]
    [InlineData(-1, 3, int.MinValue, int.MaxValue, -3)]
    [InlineData(14, 5, int.MinValue, int.MaxValue, 10)]
    [InlineData(-4, 1, 0, 30, 0)]
    [InlineData(31, 1, 0, 30, 30)]
    [InlineData(29, 1, 0, 30, 29)]
    public void A_bucket_rounds_down_to_its_size_and_then_keeps_within_its_bounds(
        int raw, int size, int min, int max, int bucket) =>
        Assert.Equal(bucket, AnalyticsManager.PlaceInBucket(raw, size, min, max));
}
