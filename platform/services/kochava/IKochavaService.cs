namespace Corvane.Platform.Kochava;

/// <summary>Install attribution.</summary>
public interface IKochavaService
{
    PlatformError<KochavaResponseCode>? Integrate();

    PlatformError<KochavaResponseCode>? Integrate(IReadOnlyDictionary<string, string> linkIdentities);

    bool HasBeenIntegrated();

    /// <summary>After an error the id is the empty text. Throws if the module does not answer during the call.</summary>
    PlatformError<KochavaResponseCode>? GetKochavaDeviceId(out string? deviceId);

    PlatformError<KochavaResponseCode>? LinkIdentities(IReadOnlyDictionary<string, string> linkIdentities);
}
