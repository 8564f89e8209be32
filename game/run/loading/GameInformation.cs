namespace Tovarin.Game;

/// <summary>The catalogue of themes and store products.</summary>
public static class GameInformation
{
    private static IAPEntry[] s_iaps = [];
    private static ThemeEntry[] s_themes = [];

    static GameInformation() => importData();

    public static IReadOnlyList<IAPEntry> getIAPs() => s_iaps;

    public static IReadOnlyList<ThemeEntry> getThemes() => s_themes;

    /// <summary>Builds the catalogue. That happens by itself when it is first used.</summary>
    public static void importData()
    {
        s_iaps =
        [
            new("shield_tier1", 2, 0.99f),
            new("shield_tier2", 5, 1.99f),
            new("shield_tier3", 15, 4.99f),
            new("shield_tier4", 50, 9.99f),
            new("shield_tier5", 200, 24.99f),
            new("ad_buyout", 0, 0.99f),
        ];
        s_themes = [new("brevin"), new("jungle"), new("castle"), new("pirates")];
    }

    /// <summary>A product, the shields that it grants, and its list price.</summary>
    public sealed record IAPEntry(string iap_name, int payout, float dollar_value);

    /// <summary>A theme's name is also that of its scene, its scenario data, its leaderboard and its playlist.</summary>
    public sealed record ThemeEntry(string name);
}
