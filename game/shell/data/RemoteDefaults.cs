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

    // How far each number that sizes, counts or times something can go and still make a game: past these, a ride or a wait
    // would outlast any player's patience, or a count would run backwards.
    private static readonly Dictionary<(string Resource, string Attribute), (int Least, int Most)> SoundRanges = new()
    {
        [("start_boost_info", "duration")] = (1, 30),
        [("start_boost_info", "height_min")] = (0, 10000),
        [("start_boost_info", "height_max")] = (0, 10000),
        [("start_boost_info", "runs_to_show")] = (0, 1000),
        [("fall_recovery_info", "duration")] = (1, 30),
        [("fall_recovery_info", "runs_to_show")] = (0, 1000),
        [("ad_info", "post_incent_delay")] = (0, 3600),
    };

    private static readonly Dictionary<(string Resource, string Attribute), string> Defaults = new(
        from resource in Resources()
        from attribute in resource.Attributes
        select KeyValuePair.Create((resource.Name, attribute.Key), attribute.Value));

    static RemoteDefaults()
    {
        foreach (var (enemy, matches) in MatchLevels)
        {
            for (var level = 1; level <= matches.Length; level++)
            {
                SoundRanges[("tsundoku", $"{enemy}_{level}")] = (1, 100000);
            }
        }
    }

    /// <summary>
    /// The built-in default that stands in for a number outside the range in which it makes sense, or null when the number
    /// is sound or has no range.
    /// </summary>
    public static string? DefaultInPlaceOf(string resource, string attribute, double value, out (int Least, int Most) range) =>
        SoundRanges.TryGetValue((resource, attribute), out range) && !(value >= range.Least && value <= range.Most)
            ? Defaults[(resource, attribute)]
            : null;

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
