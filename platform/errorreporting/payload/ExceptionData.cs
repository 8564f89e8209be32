using System.Collections;
using System.Text.Json.Serialization;

namespace Corvane.Platform.ErrorReporting.Internal;

/// <summary>What an exception says of itself.</summary>
internal sealed class ExceptionData
{
    public ExceptionData(Exception exception)
    {
        Type = exception.GetType().FullName;
        Message = exception.Message;
        Data = [];
        foreach (DictionaryEntry entry in exception.Data)
        {
            // Anything can be attached to an exception, and a value with no JSON form must not cost us the report.
            Data[$"{entry.Key}"] = Json.TryElement(entry.Value) ?? (object?)entry.Value?.ToString();
        }
    }

    /// <summary>Reads the log's line "Type: message".</summary>
    public ExceptionData(string? condition)
    {
        var pieces = condition?.Split(':');
        Type = pieces?[0].Trim();
        Message = pieces switch
        {
            null or [_] => null,
            [_, var message] => message.Trim(),

            // This is the form in which the report service gets such messages. The log has them with their colons.
            [_, .. var rest] => string.Concat(rest.Select(piece => piece + " ")),
            _ => null,
        };
    }

    [JsonPropertyName("type")]
    public string? Type { get; set; }

    [JsonPropertyName("message")]
    public string? Message { get; set; }

    [JsonPropertyName("data")]
    public Dictionary<string, object?>? Data { get; set; }
}
