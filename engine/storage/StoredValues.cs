/*
 * Keeps ints, floats and strings in three dictionaries and turns them into one JSON object with a
 * table for each type, and back. Parse and Write have the shapes that SafeFile.Read and
 * SafeFile.Write take, and must agree on the table names and on how each value is written.
 */
using System.Globalization;
using System.Text.Json;

namespace Tovarin.Engine;

/// <summary>The contents of a key-value store, and their form on disk. A key holds one value of one type.</summary>
internal sealed class StoredValues
{
    public Dictionary<string, int> Ints { get; private init; } = [];

    public Dictionary<string, float> Floats { get; private init; } = [];

    public Dictionary<string, string> Strings { get; private init; } = [];

    public static StoredValues Parse(JsonElement root) => new()
    {
        Ints = ParseTable(root, "ints", WholeNumbers.Int32),
        Floats = ParseTable(root, "floats", ParseFloat),
        Strings = ParseTable(root, "strings", value => value.GetString() ?? ""),
    };

    public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>
    /// Stops at the first table that held the key, so it counts on a key being in one table only.
    /// </summary>
    public bool Remove(string key) => Ints.Remove(key) || Floats.Remove(key) || Strings.Remove(key);

    /// <summary>
    /// The dictionaries are new and their values immutable, so a later change to either store does
    /// not show in the other.
    /// </summary>
    public StoredValues Copy() => new() { Ints = new(Ints), Floats = new(Floats), Strings = new(Strings) };

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        WriteTable(json, "ints", Ints, json.WriteNumber);

        // As text, because a JSON number cannot be infinite.
        WriteTable(json, "floats", Floats, (key, value) => json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
        WriteTable(json, "strings", Strings, json.WriteString);
        json.WriteEndObject();
    }

    // Written as text, but a person who edits the file may well write a number.
    private static float ParseFloat(JsonElement value) => value.ValueKind == JsonValueKind.Number
        ? value.GetSingle()
        : float.Parse(value.GetString() ?? "", CultureInfo.InvariantCulture);

    private static Dictionary<string, T> ParseTable<T>(JsonElement root, string name, Func<JsonElement, T> parse)
    {
        var table = new Dictionary<string, T>();
        // A missing table throws KeyNotFoundException and one that is not an object
        // InvalidOperationException, both of which SafeFile counts as damage.
        foreach (var entry in root.GetProperty(name).EnumerateObject())
        {
            // Assigned, not added, so a repeated name does not throw: {"a": 1, "a": 2} gives 2.
            table[entry.Name] = parse(entry.Value);
        }

        return table;
    }

    private static void WriteTable<T>(Utf8JsonWriter json, string name, Dictionary<string, T> table, Action<string, T> write)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in table)
        {
            write(key, value);
        }

        json.WriteEndObject();
    }
}
