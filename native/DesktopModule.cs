namespace Tovarin.Native;

/// <summary>The module "game" for desktops: every platform service, kept on this machine, behind C function pointers.</summary>
public static partial class DesktopModule
{
    /// <summary>The address of every entry point, by its name. The table is written at build time from the module's header.</summary>
    public static IReadOnlyDictionary<string, nint> EntryPoints { get; } = ListEntryPoints();

    internal static Services? Running { get; private set; }

    /// <summary>Starts the services. Call it before anything calls an entry point.</summary>
    public static void Start(IModuleHost host, ModuleOptions options) => Running = new Services(host, options);

    /// <summary>Tells the module that the game is in the foreground again.</summary>
    public static void Resume() => Running?.Machine.Resume();

    /// <summary>Answers every sheet and request that is still open as cancelled, and those asked for later too.</summary>
    public static void Stop()
    {
        Running?.Sheets.Stop();
        Running?.Http.Stop();
    }
}
