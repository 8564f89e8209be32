/*
 * Names the entries that UserdataManager reads and writes in the key-value store. The text is an
 * entry's whole identity, so changing one makes the saved value unreachable, and two equal texts
 * would share one value. Flags are kept as the integers 1 and 0, and prefix keys are completed by
 * the method that uses them.
 */
namespace Tovarin.Game;

public static partial class UserdataManager
{
    /// <summary>The keys, spelt as saves have them. One that ends in an underscore is followed by a name.</summary>
    public static class StorageFields
    {
        /// <summary>
        /// Guards the first start: while it reads as zero, initializeUserdata sets the defaults and
        /// runs the import again.
        /// </summary>
        public const string initialized = "initialized";
        /// <summary>
        /// A switch and not a level: setAudio turns any nonzero value into full volume and zero
        /// into silence. The music key works the same way.
        /// </summary>
        public const string sound_volume = "sound_volume";
        public const string music_volume = "music_volume";
        public const string session_count = "session_count";
        /// <summary>
        /// Followed by the theme, as in hi_score_brevin. setHighScore only ever raises the value.
        /// </summary>
        public const string hi_score = "hi_score_";
        public const string total_distance = "total_distance";
        /// <summary>
        /// Holds the bought shields alone, in spite of its text. getTotalShields adds the free one,
        /// so a stored 4 gives 5.
        /// </summary>
        public const string purchased_shields = "total_shields";
        /// <summary>
        /// Followed by the product's iap_name. These counts describe what total_shields already
        /// includes, so an import that replaces that number also sets them to 0.
        /// </summary>
        public const string packs_awarded = "packs_awarded_";
        public const string run_count = "run_count";
        /// <summary>
        /// TutorialHelper sets this when the tutorial scene starts, so it means seen and not
        /// finished.
        /// </summary>
        public const string tutorial_completed = "tutorial_completed";
        public const string shield_info_completed = "shield_info_completed";
        public const string android_purchase_restored = "android_purchase_restored";
        public const string lifetime_matches = "lifetime_matches_";
        /// <summary>
        /// Followed by the enemy, an underscore and the reward. Any count above zero means that the
        /// payout was made.
        /// </summary>
        public const string boost_payout_count = "boost_payout_count_";
        public const string seconds_played = "seconds_played";
        public const string minutes_played = "minutes_played";
        /// <summary>
        /// Rises by one together with minutes_played and the throwable counter below, in
        /// incrementMinutesPlayed.
        /// </summary>
        public const string minutes_since_last_hiscore = "minutes_since_last_hiscore";
        public const string minutes_since_last_throwable_purchased = "minutes_since_last_throwable_purchased";
        public const string incent_ads_offered = "incent_ads_offered";
        public const string incent_ads_viewed = "incent_ads_viewed";
        public const string interstitial_ads_served = "interstitial_ads_served";
        public const string most_recent_version = "most_recent_version";
        public const string custom_dimension = "custom_dimension_";
        public const string iap_purchases = "iap_purchases";
        /// <summary>
        /// Read as a float, whereas iap_purchases is read as an int.
        /// </summary>
        public const string iap_dollars_spent = "iap_dollars_spent";
        /// <summary>
        /// Separate from custom_dimension_ab_test_group, which is the entry that
        /// getCustomDimensions reads.
        /// </summary>
        public const string ab_test_group = "ab_test_group";
        public const string aim_assist = "aim_assist";

        // Reserved: nothing reads or writes these.
        public const string multiplier = "multiplier_";
        public const string multiplier_progress = "multiplier_progress_";
        public const string current_score = "current_score_";
        public const string best_streak_among_all_levels = "best_streak_among_all_levels";
        public const string successive_shots_missed = "successive_shots_missed";
        public const string successive_shots_made = "successive_shots_made";
        public const string throws_since_last_hiscore = "throws_since_last_hiscore";
        public const string throws_since_last_throwable_purchased = "throws_since_last_throwable_purchased";
        /// <summary>
        /// Not the dimension of the same name, which is stored with the custom_dimension_ prefix.
        /// </summary>
        public const string report_toss_events = "report_toss_events";
        public const string current_mission = "current_mission";
        public const string current_mission_multiplier = "current_mission_multiplier";
        public const string mission_shots_by_level = "mission_shots_by_level_";
        public const string mission_shots_by_throwable = "mission_shots_by_throwable_";
        public const string mission_expiration_time = "mission_expiration_time";
        public const string streaks_lost_since_rating = "streaks_lost_since_rating";
        public const string pp_boost_expiration_time = "pp_boost_expiration_time";
        public const string pp_boost_multiplier = "pp_boost_multiplier";
        public const string pp_boost_previous_use_times = "pp_boost_previous_use_times";
        public const string rewind_offer_count = "rewind_offer_count";
        public const string aim_assist_multiplier = "aim_assist_multiplier";
        public const string completed_mission_count = "completed_mission_count";
        public const string multiplier_offer_count = "multiplier_offer_count";
        public const string multiplier_incent_views = "multiplier_incent_views";
        public const string floating_missions_presented = "floating_missions_presented";
        public const string all_floating_missions_completed = "all_floating_missions_completed";
    }
}
