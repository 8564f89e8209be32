using Corvane.Platform;

namespace Tovarin.Game;

// What the information service knows about the device.
public static partial class UtilityPlatformManager
{
    private static IInformationService? Information => ServiceRegistry.GetService<IInformationService>();

    public static string getProductName() => SocialDetails.getProductName();

    public static bool connectionExists()
    {
        if (Information is null)
        {
            Log.Info("No info service");
        }

        return query("net.connection_type") is "lan" or "wwan";
    }

    public static string getApplicationVersion() => query("application.version") ?? "unknown";

    public static string getPlatformName() => query("application.platform") ?? "unknown";

    public static string getDeviceName() => query("hw.description") ?? "unknown";

    public static string getOperatingSystem() => $"{query("system.name")} {query("system.version")}";

    /// <summary>Whether the screen has a notch.</summary>
    public static bool isIphoneX()
    {
        var device = getDeviceName();
        return device.Contains("iPhone10,3") || device.Contains("iPhone10,6");
    }

    /// <summary>Null without the service, and the empty text for a key that it does not know.</summary>
    internal static string? query(string key) =>
        Information is not { } service ? null : service.Query(key, out string? value) ? value ?? "" : "";
}
