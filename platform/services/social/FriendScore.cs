using System.Text.Json.Serialization;

namespace Corvane.Platform.Social;

/// <summary>One person's score on one leaderboard.</summary>
public sealed class FriendScore
{
    [JsonPropertyName("1")]
    public string? PersonId { get; set; }

    [JsonPropertyName("2")]
    public long Score { get; set; }
}
