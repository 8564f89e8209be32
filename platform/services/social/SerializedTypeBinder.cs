/*
 * Reads JSON persons into the concrete types that their $type tags name. The types are looked up
 * in a static table shared by all instances, so each must be registered before a person with its
 * tag is read.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Platform.Social;

/// <summary>Gives each person of a mixed list the type that its tag names. Only a registered tag can name a type.</summary>
public sealed class SerializedTypeBinder : JsonConverter<Person>
{
    /// <summary>
    /// Concurrent, so that registering and reading may overlap on different threads.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Type> BoundTypes = new();

    /// <summary>
    /// Registering a name again replaces its type.
    /// </summary>
    public static void RegisterType(string name, Type type) => BoundTypes[name] = type;

    public static void RegisterType(Type type) => RegisterType(type.Name, type);

    /// <summary>
    /// Works on a copy, so Json.Settings itself does not gain the converter.
    /// </summary>
    public static JsonSerializerOptions MakeJsonSerializerSettings() =>
        new(Json.Settings) { Converters = { new SerializedTypeBinder() } };

    /// <summary>
    /// The assembly name is ignored, and an unregistered type name throws KeyNotFoundException.
    /// </summary>
    public Type BindToType(string? assemblyName, string typeName) => BoundTypes[typeName];

    public override Person? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var person = JsonElement.ParseValue(ref reader);
        // A person without a $type property throws too, so one bad entry fails the whole list.
        return (Person?)person.Deserialize(Json.Settings.GetTypeInfo(BindToType(null, person.GetProperty("$type").ToString())));
    }

    public override void Write(Utf8JsonWriter writer, Person value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Person lists are only ever read");
}
