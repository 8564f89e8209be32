/*
 * Carries one achievement as LoadAchievements returns it, read from JSON by the keys 1 to 10.
 * Those numbers are the contract: a property may be renamed, but its key must stay.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.GoogleGame;

/// <summary>An achievement, and how far the player has got with it.</summary>
public sealed class Achievement
{
    /// <summary>
    /// Lies below zero, apart from real timestamps. A missing key 4 leaves 0, which is not this
    /// marker.
    /// </summary>
    public const long NEVER_UPDATED_TIMESTAMP = -1;

    public enum AchievementState
    {
        Unlocked = 0,
        Revealed = 1,
        Hidden = 2,
    }

    public enum AchievementType
    {
        Standard = 0,
        Incremental = 1,
    }

    [JsonPropertyName("1")]
    public string? Name { get; set; }

    [JsonPropertyName("2")]
    public string? Description { get; set; }

    [JsonPropertyName("3")]
    public string? Id { get; set; }

    [JsonPropertyName("4")]
    public long LastUpdateTimestamp { get; set; }

    [JsonPropertyName("5")]
    public string? RevealedImageURI { get; set; }

    [JsonPropertyName("6")]
    public string? UnlockedImageURI { get; set; }

    [JsonPropertyName("7")]
    public AchievementState State { get; set; }

    [JsonPropertyName("8")]
    public AchievementType Type { get; set; }

    /// <summary>
    /// Read together with CurrentSteps: 3 current of 10 total means seven steps remain.
    /// </summary>
    [JsonPropertyName("9")]
    public int TotalSteps { get; set; }

    [JsonPropertyName("10")]
    public int CurrentSteps { get; set; }

    public override string ToString() => $"GoogleGame.Achievement - ID: {Id} | Name: {Name} | Description: {Description}"
        + $" | Type: {Type} | State: {State} | CurrentSteps: {CurrentSteps} | TotalSteps: {TotalSteps}";
}
