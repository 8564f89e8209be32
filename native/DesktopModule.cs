using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tovarin.Native;

/// <summary>The module "game" for desktops: every platform service, kept on this machine, behind C function pointers.</summary>
public static class DesktopModule
{
    /// <summary>The address of every entry point, by its name.</summary>
    public static IReadOnlyDictionary<string, nint> EntryPoints { get; } = FindEntryPoints();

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

    // An entry point is a public static [UnmanagedCallersOnly] method. Its name finds it sooner than its attribute would.
    // A published game trims only the framework, so this assembly keeps every entry point that it was built with.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "This assembly is never trimmed")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "This assembly is never trimmed")]
    private static Dictionary<string, nint> FindEntryPoints()
    {
        var table = new Dictionary<string, nint>();
        foreach (var type in typeof(DesktopModule).Assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (method.Name.StartsWith("ZR", StringComparison.Ordinal))
                {
                    table.Add(method.Name, method.MethodHandle.GetFunctionPointer());
                }
            }
        }

        return table;
    }
}
