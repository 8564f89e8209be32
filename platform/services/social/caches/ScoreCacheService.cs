/*
 * Refreshes and reads friends' scores through the native module, which sends them as JSON.
 */
namespace Corvane.Platform.Social;

/// <inheritdoc cref="IScoreCacheService"/>
public sealed class ScoreCacheService(nint nativeServicePtr)
    : NativeService<ScoreCacheResponseCode>(nativeServicePtr), IScoreCacheService
{
    public static string ServiceId => "friend_scores_cache";

    public ServiceResponse<ScoreCacheResponseCode> RefreshScoresForProvider(string? providerId, string? leaderboardId) =>
        Request(ZRScoreCacheRefreshScoresForProvider, providerId, leaderboardId);

    /// <summary>
    /// The result starts as null and stays so if no answer comes. An answer that reads as JSON null
    /// becomes an empty list, so callers can tell silence from no scores.
    /// </summary>
    public List<FriendScore>? GetScores(string? providerId, string? leaderboardId) =>
        Collect(
            ZRScoreCacheGetScores, Callbacks.Records, (List<FriendScore>?)null,
            (_, _, json) => json.ToRecord<List<FriendScore>>() ?? [], providerId, leaderboardId);
}
