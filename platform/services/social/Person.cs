using System.Text.Json.Serialization;

namespace Corvane.Platform.Social;

/// <summary>A member of a social network. Each network has its own kind.</summary>
public abstract class Person
{
    [JsonPropertyName("1")]
    public string? PersonId { get; set; }

    [JsonPropertyName("2")]
    public string? Alias { get; set; }

    [JsonPropertyName("3")]
    public string? ProviderId { get; set; }
}
