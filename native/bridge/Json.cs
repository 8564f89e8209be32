/*
 * Builds UTF-8 JSON in memory from loosely typed values. Bytes owns the buffer and the writer for
 * one call and runs a callback against them; Record and Records supply that callback. Records,
 * pairs and lists all come down to WriteValue, which calls itself for whatever is nested. Nothing
 * is kept between calls.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tovarin.Native;

/// <summary>Writes the JSON that crosses the boundary. A record's keys are "1", "2" and so on, field by field.</summary>
internal static class Json
{
    public static byte[] EmptyList => Records([]);

    public static byte[] Bytes(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            write(json);
        }

        // The writer has to be disposed before this: disposal flushes what it still holds, and
        // until then the buffer may lack the end of the document.
        return buffer.WrittenSpan.ToArray();
    }

    public static byte[] Record(params object?[] fields) => Bytes(json => WriteRecord(json, fields));

    public static byte[] Records(IEnumerable<object?[]> records) => Bytes(json => WriteRecords(json, records));

    public static void WriteRecords(Utf8JsonWriter json, IEnumerable<object?[]> records)
    {
        json.WriteStartArray();
        foreach (var record in records)
        {
            WriteRecord(json, record);
        }

        json.WriteEndArray();
    }

    /// <summary>Writes null, a bool, a number, a text, a document, a list of those, or text pairs as an object.</summary>
    public static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            // Widening to long fits all three types. Other integer types have no case here and
            // come out as text through the default.
            case int or uint or long:
                json.WriteNumberValue(Convert.ToInt64(value));
                break;
            // JSON has no NaN or infinity and the writer throws on them, so such values fail this
            // guard and the default writes them as text.
            case float number when float.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            case JsonElement document:
                document.WriteTo(json);
                break;
            case IEnumerable<KeyValuePair<string, string>> pairs:
                WriteObject(json, pairs.Select(pair => (pair.Key, (object?)pair.Value)));
                break;
            // Variance covers reference types only, so a string[] matches here and an int[] does
            // not.
            case IEnumerable<object?> items:
                json.WriteStartArray();
                foreach (var item in items)
                {
                    WriteValue(json, item);
                }

                json.WriteEndArray();
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    public static void WriteObject(Utf8JsonWriter json, IEnumerable<(string Key, object? Value)> properties)
    {
        json.WriteStartObject();
        foreach (var (key, value) in properties)
        {
            json.WritePropertyName(key);
            WriteValue(json, value);
        }

        json.WriteEndObject();
    }

    /// <summary>
    /// A null keeps its place in the numbering: the fields "a", null, true become
    /// {"1":"a","2":null,"3":true}.
    /// </summary>
    private static void WriteRecord(Utf8JsonWriter json, object?[] fields) =>
        WriteObject(json, fields.Select((value, index) => ((index + 1).ToString(CultureInfo.InvariantCulture), value)));
}
