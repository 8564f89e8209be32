namespace Tovarin.Desktop;

/// <summary>What a phone would decide for the game.</summary>
public sealed record GameOptions
{
    /// <summary>Where everything is stored. With none, nothing outlives the process.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// Why the data folder's lock could not be taken, or null. The game then plays from the folder but saves nothing in it,
    /// since another copy may be saving there.
    /// </summary>
    public string? LockRefused { get; init; }

    public DeviceKind Device { get; init; }

    /// <summary>A language code such as "de" or "pt-BR".</summary>
    public string Language { get; init; } = "en";

    public int Seed { get; init; }

    /// <summary>Where the game's draws come from. With none, a source seeded with <see cref="Seed"/>.</summary>
    public Random? GameRandom { get; init; }

    /// <summary>Shows the debug controls.</summary>
    public bool Debug { get; init; }

    /// <summary>The ids of the platform services that this device lacks, such as "iap".</summary>
    public IReadOnlyCollection<string> WithoutServices { get; init; } = [];

    /// <summary>The screen that the game sees, in pixels.</summary>
    public Vector2 ScreenSize => Device switch
    {
        DeviceKind.Tablet => new(1536, 2048),
        DeviceKind.Notched => new(1125, 2436),
        _ => new(1080, 1920),
    };

    public Insets ScreenInsets => Device == DeviceKind.Notched ? new(Left: 0, Bottom: 102, Right: 0, Top: 132) : default;
}
