namespace Tovarin.Native;

/// <summary>The failures of "iap".</summary>
internal static class StoreFailures
{
    public static readonly Failure NotFound = new(Domain, 1, "The game has described no such product.");
    public static readonly Failure InFlight = new(Domain, 8, "Another purchase is waiting for its answer.");
    public static readonly Failure Cancelled = new(Domain, 9, "The purchase was cancelled.");
    public static readonly Failure AlreadyOwned = new(Domain, 11, "The product is already owned.");
    public static readonly Failure NotDescribed = new(Domain, 12, "The game has not described its products.");
    public static readonly Failure NotSupported = new(Domain, 14, "A desktop build has no subscriptions and no store page.");
    public static readonly Failure NothingPending = new(Domain, 16, "No purchase is waiting from a store page.");
    public static readonly Failure Fault = Failure.Internal(Domain, 17);
    public static readonly Failure NotSaved = new(Domain, 18, "The purchase could not be saved.");

    private const string Domain = "iap";
}
