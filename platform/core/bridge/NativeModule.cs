using System.Runtime.InteropServices;

namespace Corvane.Platform;

/// <summary>Where entry points come from: a shared library beside the executable, or else the host's table.</summary>
public static class NativeModule
{
    private static readonly Lazy<nint> s_library = new(LoadLibrary);
    private static IReadOnlyDictionary<string, nint>? s_entryPoints;

    /// <summary>Hands over C function pointers by name. Call it before anything else in the platform library.</summary>
    public static void Use(IReadOnlyDictionary<string, nint> entryPoints) => s_entryPoints = entryPoints;

    internal static nint Find(string name)
    {
        nint address = 0;
        var found = s_library.Value != 0
            ? NativeLibrary.TryGetExport(s_library.Value, name, out address)
            : s_entryPoints?.TryGetValue(name, out address) == true;
        return found && address != 0
            ? address
            : throw new NotSupportedException($"The module \"{Target.Library}\" has no entry point {name}");
    }

    private static nint LoadLibrary()
    {
        var file = OperatingSystem.IsWindows() ? $"{Target.Library}.dll"
            : OperatingSystem.IsMacOS() ? $"lib{Target.Library}.dylib"
            : $"lib{Target.Library}.so";
        var path = Path.Combine(AppContext.BaseDirectory, file);
        return File.Exists(path) ? NativeLibrary.Load(path) : 0;
    }
}
