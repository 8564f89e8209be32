using System.Text.Json.Serialization;

namespace Corvane.Platform.Facebook;

/// <summary>The extended profile of the person who is logged in.</summary>
public sealed class PersonExtended
{
    [JsonPropertyName("data")]
    public Dictionary<string, string> Data { get; set; } = [];
}
