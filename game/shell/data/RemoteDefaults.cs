namespace Tovarin.Game;

/// <summary>What the remote configuration reads as until the remote side says otherwise.</summary>
internal static class RemoteDefaults
{
    // The matches that each of a kind's five levels takes, counted from the level before.
    private static readonly (string Enemy, int[] Matches)[] MatchLevels =
    [
        ("green_rocket", [1, 3, 5, 8, 12]),
        ("bird", [1, 3, 6, 10, 15]),
        ("star", [1, 5, 8, 12, 18]),
        ("squirrel", [1, 3, 6, 10, 15]),
        ("bomb", [1, 5, 8, 12, 18]),
    ];

    public static (string Name, Dictionary<string, string> Attributes)[] Resources() =>
    [
        ("cohort_info", new()
        {
            ["cohort_number"] = "-1",
            ["cohort_name"] = "unset",
            ["test_number"] = "-1",
            ["test_name"] = "unset",
        }),
        ("feature_info", new()
        {
            ["preroll_feature"] = "start_boost",
            ["preroll_trigger"] = "incent_ad",
            ["postroll_feature"] = "fall_recovery",
            ["postroll_trigger"] = "incent_ad",
        }),
        ("start_boost_info", new()
        {
            ["duration"] = "3",
            ["height_min"] = "1000",
            ["height_max"] = "1000",
            ["frequency"] = "1.0",
            ["copy"] = "free",
            ["give_shield"] = "true",
            ["cancel_copy"] = "ia_cancel",
            ["runs_to_show"] = "2",
        }),
        ("fall_recovery_info", new()
        {
            ["duration"] = "4",
            ["frequency"] = "1.0",
            ["copy"] = "save_me",
            ["within_percent"] = "0.4",
            ["give_shield"] = "true",
            ["cancel_copy"] = "ia_cancel",
            ["runs_to_show"] = "1",
        }),
        ("ad_info", new()
        {
            ["interstitials"] = "on",
            ["interstitials_ad_unit"] = "standard",
            ["post_incent_delay"] = "10",
            ["incent_ads"] = "on",
            ["incent_ad_unit"] = "standard",
            ["banners"] = "on",
        }),
        ("holiday_promotion", new() { ["holiday"] = "no_holiday" }),
        ("promo_button", new() { ["button_type"] = "quorlith_button" }),
        ("tsundoku", MatchLevelAttributes()),
    ];

    private static Dictionary<string, string> MatchLevelAttributes()
    {
        var attributes = new Dictionary<string, string> { ["enabled"] = "true" };
        foreach (var (enemy, matches) in MatchLevels)
        {
            for (var level = 1; level <= matches.Length; level++)
            {
                attributes[$"{enemy}_{level}"] = $"{matches[level - 1]}";
            }
        }

        return attributes;
    }
}
