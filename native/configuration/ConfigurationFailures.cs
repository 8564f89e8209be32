/*
 * Holds the shared failures of this service: RemoteConfiguration returns the first four, and the
 * entry points fall back to Fault on an exception.
 */
namespace Tovarin.Native;

/// <summary>The failures of "swrve".</summary>
internal static class ConfigurationFailures
{
    /// <summary>
    /// Also the key for the session flag and the events.
    /// </summary>
    public const string Domain = "swrve";

    public static readonly Failure NoResource = new(Domain, 3, "No such resource was registered.");
    public static readonly Failure NoAttribute = new(Domain, 4, "The resource has no such attribute.");
    public static readonly Failure WrongType = new(Domain, 5, "The attribute does not read as that type.");
    public static readonly Failure BadFile = new(Domain, 6, $"{RemoteConfiguration.FileName} cannot be read.");
    public static readonly Failure Fault = Failure.Internal(Domain, 10);
}
