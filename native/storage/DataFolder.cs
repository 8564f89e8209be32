using System.Text.Json;

namespace Tovarin.Native;

/// <summary>Where the module's files live. Every name in it is a constant of ours, never a caller's text.</summary>
internal sealed class DataFolder(string? folder, IModuleHost host, bool readOnly)
{
    /// <summary>The path of a file, or null when nothing is stored.</summary>
    public string? PathOf(string name) => folder is null ? null : Path.Combine(folder, name);

    /// <summary>The path of a file that is only ever written, or null when nothing may be written.</summary>
    public string? WritablePathOf(string name) => readOnly ? null : PathOf(name);

    public Saved<T> Open<T>(string name, Func<JsonElement, T> parse, Action<Utf8JsonWriter, T> write)
        where T : class, new() =>
        new(PathOf(name) is { } path ? new Engine.SafeFile(path, host.ReportDamage, host.ReportCannotSave, readOnly) : null, parse, write);
}
