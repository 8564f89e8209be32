namespace Tovarin.Desktop;

/// <summary>
/// What the game logs as errors when all is well on a desktop: there is never an update or a rating to offer, and the
/// store's callbacks for a restore log whether or not anything was bought. The log keeps them; nobody should be shown them
/// as faults.
/// </summary>
public static class ExpectedErrors
{
    /// <summary>Logged on every start.</summary>
    public const string NoUpdate = "Update prompt error: NoApplicationUpdateAvailable";

    private static readonly HashSet<string> Lines =
    [
        NoUpdate,
        "Ratings dialog error: RatingsDialogExpired",
        "ad buyout purchases callback",
        "restore purchases callback",
    ];

    /// <summary>Whether this logged message is one of them.</summary>
    public static bool Contains(string message) => Lines.Contains(message);
}
