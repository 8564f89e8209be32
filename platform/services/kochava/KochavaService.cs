/*
 * Wraps the native attribution module: each call gives an inherited helper an entry point with its
 * arguments, and failures come back as PlatformError values. Identity dictionaries go through
 * Pairs, which turns them into native arguments.
 */
using static Corvane.Platform.Argument;

namespace Corvane.Platform.Kochava;

/// <inheritdoc cref="IKochavaService"/>
public sealed class KochavaService(nint nativeServicePtr) : NativeService<KochavaResponseCode>(nativeServicePtr), IKochavaService
{
    public static string ServiceId => "kochava";

    /// <summary>
    /// Uses the same entry point as the overload below, with a count of 0 and two nulls in the
    /// place of Pairs.
    /// </summary>
    public PlatformError<KochavaResponseCode>? Integrate() => Try(ZRKochavaIntegrate, 0, Argument.Null, Argument.Null);

    public PlatformError<KochavaResponseCode>? Integrate(IReadOnlyDictionary<string, string> linkIdentities) =>
        Try(ZRKochavaIntegrate, Pairs(linkIdentities));

    public bool HasBeenIntegrated() => AskFlag(ZRKochavaHasBeenIntegrated);

    public PlatformError<KochavaResponseCode>? GetKochavaDeviceId(out string? deviceId)
    {
        // The error and the value are read right after the request, because the out parameter must
        // be set before the method returns.
        var response = Request(ZRKochavaGetKochavaDeviceId, Callbacks.TextResponse, id => id);
        deviceId = response.Error is null ? response.Value : "";
        return response.Error;
    }

    public PlatformError<KochavaResponseCode>? LinkIdentities(IReadOnlyDictionary<string, string> linkIdentities) =>
        Try(ZRKochavaLinkIdentities, Pairs(linkIdentities));
}
