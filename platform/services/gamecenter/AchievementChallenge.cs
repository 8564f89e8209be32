/*
 * Carries one achievement challenge from GetChallenges, read from JSON by numbered keys. Renaming
 * a property is harmless, but renumbering a key breaks the reading.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.GameCenter;

public sealed class AchievementChallenge
{
    [JsonPropertyName("1")]
    public string? OpponentId { get; set; }

    [JsonPropertyName("2")]
    public string? Message { get; set; }

    [JsonPropertyName("3")]
    public string? AchievementId { get; set; }

    [JsonPropertyName("4")]
    public double Completion { get; set; }

    [JsonPropertyName("5")]
    public ChallengeState State { get; set; }

    [JsonPropertyName("6")]
    public ChallengeIssuer Issuer { get; set; }
}
