using System.Text.Json;
using Tovarin.Engine;

namespace Tovarin.Native;

/// <summary>A value kept in a crash-safe file, and read when it is first needed.</summary>
internal sealed class Saved<T>(SafeFile? file, Func<JsonElement, T> parse, Action<Utf8JsonWriter, T> write)
    where T : class, new()
{
    public T Value => field ??= file?.Read(parse) ?? new T();

    /// <summary>Writes the value before it returns, and says whether that worked.</summary>
    public bool Save() => file?.Write(json => write(json, Value)) ?? true;
}
