using System.Net.NetworkInformation;

namespace Tovarin.Native;

/// <summary>Facts of the machine and of this run of the game, by dotted key.</summary>
internal sealed class Machine(IModuleHost host, ModuleOptions options, Preferences preferences)
{
    private readonly TimeSpan _launched = host.Uptime;
    private TimeSpan _resumed = host.Uptime;

    /// <summary>The screen's unsafe margins, in pixels.</summary>
    public (float Top, float Bottom) Insets => options.Device == DeviceKind.Notched ? (132, 102) : (0, 0);

    private static Version Version => typeof(Machine).Assembly.GetName().Version!;

    private static string SystemName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    // The game knows a notch by this model name.
    private string Model => options.Device == DeviceKind.Notched
        ? "Desktop as iPhone10,3"
        : field ??= $"Desktop ({RuntimeInformation.OSArchitecture})";

    private string Language
    {
        get
        {
            string?[] locales = [options.Language, Variable("LC_ALL"), Variable("LC_MESSAGES"), Variable("LANG")];
            var code = locales.FirstOrDefault(locale => !string.IsNullOrEmpty(locale))?.Split('-', '_', '.', '@')[0];
            return code is { Length: 2 or 3 } ? code.ToLowerInvariant() : "en";
        }
    }

    public void Resume() => _resumed = host.Uptime;

    public string? Text(string key) => key switch
    {
        "application.version" => Version.ToString(3),
        "application.version_short" => Version.ToString(2),
        "application.code_version" => Version.ToString(),
        "application.storefront" => "none",
        "application.platform" or "system.name" => SystemName,
        "system.version" => Environment.OSVersion.Version.ToString(),
        "hw.description" => Model,
        "hw.uuid" => preferences.InstallId,
        "locale.language_code" => Language,

        // This is the road to the services, and they are all on this machine, so it is never down. Were it the state of
        // the network, a player with no cable would lose the offers for nothing. "net.connected" tells of the real one.
        "net.connection_type" => "lan",
        _ => null,
    };

    public bool? Flag(string key) => key == "net.connected" ? NetworkInterface.GetIsNetworkAvailable() : null;

    /// <summary>The run times, in seconds.</summary>
    public double? Number(string key) => key switch
    {
        "application.time_elapsed_since_current_launch" => (host.Uptime - _launched).TotalSeconds,
        "application.time_elapsed_since_current_forground" => (host.Uptime - _resumed).TotalSeconds,
        _ => null,
    };

    private static string? Variable(string name) => Environment.GetEnvironmentVariable(name);
}
