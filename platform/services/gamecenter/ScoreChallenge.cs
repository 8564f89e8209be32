/*
 * Carries one score challenge from GetChallenges. Keys 1 to 6 mirror AchievementChallenge, except
 * that 3 is a leaderboard and 4 a whole-number score.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.GameCenter;

public sealed class ScoreChallenge
{
    [JsonPropertyName("1")]
    public string? OpponentId { get; set; }

    [JsonPropertyName("2")]
    public string? Message { get; set; }

    [JsonPropertyName("3")]
    public string? LeaderboardId { get; set; }

    [JsonPropertyName("4")]
    public long Score { get; set; }

    [JsonPropertyName("5")]
    public ChallengeState State { get; set; }

    [JsonPropertyName("6")]
    public ChallengeIssuer Issuer { get; set; }
}
