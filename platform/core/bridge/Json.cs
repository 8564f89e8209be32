using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Corvane.Platform;

/// <summary>How records are read from, and written for, the native module and the error reports.</summary>
// Every type that goes through here is listed in BridgeRecords, whose readers and writers are made at build time, so a
// published game needs no reflection for them. A type that is not listed fails its first read or write.
internal static class Json
{
    public static readonly JsonSerializerOptions Settings = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = BridgeRecords.Default,
    };

    public static T? Read<T>(string text, JsonSerializerOptions? settings = null) =>
        JsonSerializer.Deserialize(text, TypeOf<T>(settings ?? Settings));

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, TypeOf<T>(Settings));

    /// <summary>The value as a JSON element, or null when it has no JSON form.</summary>
    public static JsonElement? TryElement(object? value)
    {
        try
        {
            return JsonSerializer.SerializeToElement(value, Settings.GetTypeInfo(value?.GetType() ?? typeof(object)));
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static JsonTypeInfo<T> TypeOf<T>(JsonSerializerOptions settings) => (JsonTypeInfo<T>)settings.GetTypeInfo(typeof(T));
}
