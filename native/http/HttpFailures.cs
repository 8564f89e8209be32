namespace Tovarin.Native;

/// <summary>The failures of "http".</summary>
internal static class HttpFailures
{
    public static readonly Failure BadRequest = new(Domain, 1, "A request needs an http or https URL and well-formed headers.");
    public static readonly Failure TimedOut = new(Domain, 2, "The request timed out.");
    public static readonly Failure Unreachable = new(Domain, 3, "The host cannot be reached.");
    public static readonly Failure Fault = Failure.Internal(Domain, 5);
    public static readonly Failure Broken = new(Domain, 6, "The transfer failed.");
    public static readonly Failure Stopped = new(Domain, 6, "The game closed.");

    private const string Domain = "http";
}
