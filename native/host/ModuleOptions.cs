namespace Tovarin.Native;

/// <summary>The device that the game is told it runs on.</summary>
public enum DeviceKind
{
    Phone,
    Tablet,
    Notched,
}

/// <summary>What a phone would decide for the module.</summary>
public sealed record ModuleOptions
{
    /// <summary>Where everything is stored. With none, nothing outlives the process.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Reads the data folder but writes nothing to it, because another copy of the game may be using it.</summary>
    public bool ReadOnly { get; init; }

    public DeviceKind Device { get; init; }

    /// <summary>A language code such as "de" or "pt-BR". With none, the environment's, or English.</summary>
    public string? Language { get; init; }

    /// <summary>The list price of each product in dollars, for its label only. A product left out costs 0.</summary>
    public IReadOnlyDictionary<string, float> ListPrices { get; init; } = new Dictionary<string, float>();

    /// <summary>The page that saying yes to the rating prompt opens, if there is one.</summary>
    public string? RatingUrl { get; init; }

    /// <summary>The ids of services not to announce, such as "iap": the game then finds them absent.</summary>
    public IReadOnlyCollection<string> WithoutServices { get; init; } = [];
}
