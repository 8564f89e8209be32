namespace Corvane.Platform.Social;

/// <summary>The module's cache of friends' scores.</summary>
public interface IScoreCacheService
{
    ServiceResponse<ScoreCacheResponseCode> RefreshScoresForProvider(string? providerId, string? leaderboardId);

    /// <summary>Null only when the module does not answer.</summary>
    List<FriendScore>? GetScores(string? providerId, string? leaderboardId);
}
