namespace Tovarin.Game;

/// <summary>The identifiers and addresses that belong to whoever publishes the game.</summary>
public sealed record GameSettings
{
    /// <summary>The settings in force. Whoever starts the game puts them here first.</summary>
    public static GameSettings Current
    {
        get => field ?? throw new InvalidOperationException("The game was started without its settings");
        set;
    }

    /// <summary>What every store product identifier starts with. It ends in a dot.</summary>
    public required string StorePrefix { get; init; }

    public required string RewardedAdUnit { get; init; }

    public required string AlternateRewardedAdUnit { get; init; }

    /// <summary>The providers of the debug ad panel, in the order of its result labels.</summary>
    public required IReadOnlyList<DebugAdProvider> DebugAdProviders { get; init; }

    public required string StoreUrl { get; init; }

    public required string ShareImageUrl { get; init; }

    public required string SarnicUrl { get; init; }

    public required string PlindorUrl { get; init; }

    public required string QuorlithUrl { get; init; }

    public required string PrivacyPolicyUrl { get; init; }

    public required string SupportAddress { get; init; }
}

/// <summary>An ad network, and the rewarded-video unit that tests it.</summary>
public sealed record DebugAdProvider(string Name, string AdUnit);
