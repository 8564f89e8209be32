namespace Tovarin.Game;

/// <summary>
/// The match levels: completed matches on a kind add up over all runs, and each level brings its boost a bonus.
/// </summary>
public static class MatchXPManager
{
    /// <summary>The number of levels: they run from 0 to 5.</summary>
    public const int MAX_LEVEL = 6;

    private static readonly Dictionary<string, MatchLevelRequirements> global_match_requirements = [];
    private static bool s_initialized;

    /// <summary>Builds the table, once, with the thresholds that remote configuration holds at that moment.</summary>
    public static void Initialize()
    {
        if (s_initialized)
        {
            return;
        }

        s_initialized = true;
        const string longer = "longer_boost", buddy = "buddy", shield = "shield", smoke = "smokebomb";
        addKind("green_rocket", (longer, 0.2f), (longer, 0.4f), (longer, 0.6f), (longer, 0.8f), (longer, 1));
        addKind("bird", (longer, 0.25f), (buddy, 0.25f), (longer, 0.35f), (buddy, 0.35f), (longer, 0.5f));
        addKind("star", (shield, 0.25f), (longer, 0.25f), (shield, 0.35f), (longer, 0.35f), (buddy, 0.25f));
        addKind("squirrel", (buddy, 0.25f), (longer, 0.25f), (buddy, 0.35f), (longer, 0.35f), (buddy, 0.5f));
        addKind("bomb", (smoke, 0.25f), (buddy, 0.25f), (smoke, 0.35f), (buddy, 0.35f), (longer, 0.5f));
    }

    /// <summary>The highest magnitude of each quality among the levels reached. A kind without levels has no bonuses.</summary>
    public static MatchBonuses getMatchBonuses(string enemy)
    {
        var bonuses = new OrderedDictionary<string, float>();
        if (global_match_requirements.TryGetValue(enemy, out var kind))
        {
            foreach (var (_, quality, magnitude) in kind.level_attributes.Take(standing(enemy).level))
            {
                bonuses[quality] = Math.Max(magnitude, bonuses.GetValueOrDefault(quality));
            }
        }

        return new(bonuses);
    }

    /// <summary>Where a kind stands now, and where it stood before this run's matches were added.</summary>
    public static MatchState getMatchLevelState(string enemy)
    {
        var now = standing(enemy);
        var before = now;
        if (Scenes.Find<NinjaBehavior>() is { } ninja)
        {
            before = standing(enemy, less: ninja.getMatchesMade(enemy));
            before.toward = before.level == MAX_LEVEL - 1 ? 0 : before.toward;
        }

        return new(before.level, before.toward, before.required, now.level, now.toward, now.required);
    }

    public static NextLevelPayout getNextLevelBonusPayout(string enemy) =>
        global_match_requirements[enemy].level_attributes.ElementAtOrDefault(standing(enemy).level) is { } next
            ? new(next.level_benefit_quality, next.level_benefit_magnitude)
            : new("max", -1);

    /// <summary>From 0 to 1; at the top level it is 1.</summary>
    public static float getProgressTowardsNextLevel(string enemy) =>
        standing(enemy) is { required: > 0 } state ? (float)state.toward / state.required : 1;

    private static void addKind(string enemy, params (string quality, float magnitude)[] levels) =>
        global_match_requirements[enemy] = new(enemy, [.. levels.Select((level, index) => new LevelAttributes(
            SwrveManager.getResourceAttributeInt("tsundoku", $"{enemy}_{index + 1}"), level.quality, level.magnitude))]);

    private static (int level, int toward, int required) standing(string enemy, int less = 0)
    {
        var levels = global_match_requirements[enemy].level_attributes;
        var (level, left) = (0, UserdataManager.getLifetimeMatches(enemy) - less);
        while (level < levels.Length && left >= levels[level].matches_required)
        {
            left -= levels[level++].matches_required;
        }

        return (level, left, level < levels.Length ? levels[level].matches_required : 0);
    }

    public sealed record MatchLevelRequirements(string enemy_type, LevelAttributes[] level_attributes);

    /// <summary>One level: the matches from the level before it, and its bonus.</summary>
    public sealed record LevelAttributes(int matches_required, string level_benefit_quality, float level_benefit_magnitude);

    public sealed record MatchBonuses(OrderedDictionary<string, float> match_bonus_dictionary);

    public sealed record MatchState(
        int previous_level,
        int previous_matches_toward_next_level,
        int previous_matches_required_for_next_level,
        int current_level,
        int matches_toward_next_level,
        int matches_required_for_next_level);

    public sealed record NextLevelPayout(string payout_flavor, float payout_magnitude);
}
