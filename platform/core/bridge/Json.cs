using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Platform;

/// <summary>How records are read from, and written for, the native module.</summary>
// The records are ours, and a published game keeps our assemblies whole, with JSON through reflection switched on for them.
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Every record is in an assembly that is never trimmed")]
internal static class Json
{
    public static readonly JsonSerializerOptions Settings = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static T? Read<T>(string text, JsonSerializerOptions? settings = null) =>
        JsonSerializer.Deserialize<T>(text, settings ?? Settings);

    public static string Write(object? value) => JsonSerializer.Serialize(value, Settings);

    /// <summary>The value as a JSON element, or null when it has no JSON form.</summary>
    public static JsonElement? TryElement(object? value)
    {
        try
        {
            return JsonSerializer.SerializeToElement(value, Settings);
        }
        catch (Exception)
        {
            return null;
        }
    }
}
