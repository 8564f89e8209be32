/*
 * Fills one GameSettings object with the store, ad and link values, once, when the class is first
 * used; later readers get that same object.
 */
namespace Tovarin.Content;

/// <summary>The publisher's identifiers and addresses.</summary>
public static class Settings
{
    /// <summary>
    /// Has no closing slash, since the paths joined to it bring their own. A change here moves the
    /// store, share, sarnic and privacy links together, but not the two addresses written out in
    /// full.
    /// </summary>
    private const string Site = "https://tovarin.example.org";

    public static GameSettings Values { get; } = new()
    {
        StorePrefix = "org.example.tovarin.",
        RewardedAdUnit = "rewarded-standard",
        AlternateRewardedAdUnit = "rewarded-alternate",
        DebugAdProviders =
        [
            new("AppLovin", "rewarded-test-0"),
            new("AdColony", "rewarded-test-1"),
            new("EngineAds", "rewarded-test-2"),
            new("Vungle", "rewarded-test-3"),
            new("AdMob", "rewarded-test-4"),
            new("Chartboost", "rewarded-test-5"),
            new("HyprMX", "rewarded-test-6"),
        ],
        StoreUrl = $"{Site}/get",
        ShareImageUrl = $"{Site}/share.png",
        SarnicUrl = $"{Site}/sarnic",
        PlindorUrl = "https://plindor.example.org/get",
        QuorlithUrl = "https://quorlith.example.org/get",
        PrivacyPolicyUrl = $"{Site}/privacy",
        SupportAddress = "support@example.org",
    };
}
