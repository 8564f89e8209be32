/*
 * Answers attribute reads from two tables: overrides from the player's file and defaults from the
 * game. Refresh swaps the override table as a whole and leaves the defaults alone; until it first
 * runs, there are no overrides. Read tries the override, then the default, and leaves the
 * conversion to the caller's parser.
 */
using System.Text;
using System.Text.Json;
using Tovarin.Engine;

namespace Tovarin.Native;

/// <summary>
/// The game's registered defaults, overridden by a file that the player may write, such as
/// <c>{ "ad_info": { "banners": "off", "post_incent_delay": 30 } }</c>.
/// </summary>
internal sealed class RemoteConfiguration(string? path, Action<string> warn)
{
    public const string FileName = "remote-config.json";

    private readonly AttributeTable _defaults = new();
    private AttributeTable _overrides = new();

    /// <summary>Converts an attribute's text, and says whether it could.</summary>
    public delegate bool Parser<T>(string text, out T value);

    public void SetDefaults(string resource, IEnumerable<KeyValuePair<string, string>> attributes) =>
        _defaults.Set(resource, attributes);

    /// <summary>Reads the file again. With a fault anywhere in it, none of it applies.</summary>
    public Failure? Refresh()
    {
        // Emptied before the file is touched, so a missing or faulty file leaves no old overrides
        // behind. Parse returns only a finished table, which is why a fault halfway applies
        // nothing.
        _overrides = new AttributeTable();
        try
        {
            if (path is not null && PlainFile.Exists(path))
            {
                _overrides = Parse(PlainFile.Read(path));
            }

            return null;
        }
        catch (Exception exception) when (SafeFile.IsRefusal(exception)
            || exception is JsonException or FormatException or InvalidOperationException or InvalidDataException)
        {
            // Both positions count from zero, hence the + 1. The column counts bytes, so it runs
            // ahead of the character column after non-ASCII text.
            var place = exception is JsonException json
                ? $"it is not JSON at line {json.LineNumber + 1}, column {json.BytePositionInLine + 1}."
                : exception.Message;
            warn($"{path} is ignored and the defaults apply: {place}");
            return ConfigurationFailures.BadFile;
        }
    }

    /// <summary>Reads an attribute. The game does this in play, so a good read allocates nothing.</summary>
    public Failure? Read<T>(ReadOnlySpan<byte> resourceName, ReadOnlySpan<byte> attributeName, Parser<T> parse, out T value)
    {
        // Names of up to 64 chars decode on the stack; a longer one still works but costs a
        // string.
        var resource = Decode(resourceName, stackalloc char[64]);
        var attribute = Decode(attributeName, stackalloc char[64]);
        if (_overrides.Find(resource, attribute) is { } chosen)
        {
            if (parse(chosen, out value))
            {
                return null;
            }

            // Removal keeps the warning from repeating at each read. It holds for every type: once
            // "off" has been read as a bool, a read as text also gets the default, until the next
            // Refresh.
            _overrides.Remove(resource, attribute);
            warn($"{path}: \"{chosen}\" is the wrong kind of value for {resource}.{attribute}, so its default applies.");
        }

        value = default!;
        // A missing default is told apart by whether the resource is registered at all. WrongType
        // is about the default's own text, never the override's.
        return _defaults.Find(resource, attribute) is { } text ? (parse(text, out value) ? null : ConfigurationFailures.WrongType)
            : _defaults.Has(resource) ? ConfigurationFailures.NoAttribute
            : ConfigurationFailures.NoResource;
    }

    private static ReadOnlySpan<char> Decode(ReadOnlySpan<byte> name, Span<char> buffer) =>
        Encoding.UTF8.TryGetChars(name, buffer, out var length) ? buffer[..length] : Encoding.UTF8.GetString(name);

    /// <summary>
    /// Set walks the lazy query before the document is disposed, and TextOf returns strings of
    /// their own, so the table outlives the document. A resource named twice keeps only its last
    /// object.
    /// </summary>
    private static AttributeTable Parse(byte[] text)
    {
        using var document = JsonDocument.Parse(text);
        var table = new AttributeTable();
        foreach (var resource in Members(document.RootElement, "the top level"))
        {
            table.Set(resource.Name, Members(resource.Value, resource.Name).Select(attribute =>
                KeyValuePair.Create(attribute.Name, TextOf(attribute.Value, $"{resource.Name}.{attribute.Name}"))));
        }

        return table;
    }

    private static JsonElement.ObjectEnumerator Members(JsonElement element, string place) =>
        element.ValueKind == JsonValueKind.Object
            ? element.EnumerateObject()
            : throw new FormatException($"{place} must be an object.");

    /// <summary>
    /// Numbers keep their spelling, so 30 becomes "30" and the type is settled only when the game
    /// reads it. A null, a list or a nested object throws, and Refresh then rejects the whole file.
    /// </summary>
    private static string TextOf(JsonElement value, string place) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        _ => throw new FormatException($"{place} must be a text, a number, true or false."),
    };
}
