/*
 * Outcomes arrive in a ServiceResponse with a GoogleGameResponseCode; GetLoggedInPerson and Logout
 * have no error channel.
 */
namespace Corvane.Platform.GoogleGame;

/// <summary>Google Play Games: log-in, leaderboards and achievements.</summary>
public interface IGoogleGameService : ISocialService
{
    /// <summary>Null when nobody is logged in.</summary>
    Person? GetLoggedInPerson();

    ServiceResponse<GoogleGameResponseCode> Login(bool silent);

    void Logout();

    ServiceResponse<GoogleGameResponseCode> PostScore(long score, string? leaderboardKey);

    ServiceResponse<GoogleGameResponseCode, List<FriendScore>> GetLeaderboardScores(
        GoogleGameLeaderboardScoreTimeScope timeScope, GoogleGameLeaderboardPlayerScope playerScope, uint maxResults,
        string? leaderboardKey);

    /// <summary>
    /// Check the error before using the value, since a long can't itself say that there is no
    /// score.
    /// </summary>
    ServiceResponse<GoogleGameResponseCode, long> GetMyScore(
        GoogleGameLeaderboardScoreTimeScope timeScope, string? leaderboardKey);

    ServiceResponse<GoogleGameResponseCode> DisplayLeaderboardUI(string? leaderboardKey);

    ServiceResponse<GoogleGameResponseCode> DisplayAllLeaderboardsUI();

    ServiceResponse<GoogleGameResponseCode> UnlockAchievement(string? achievementKey);

    /// <summary>
    /// Takes the number of steps to add, whereas SetAchievementProgress takes the count to reach.
    /// Going from 3 to 5 is steps 2 here and progress 5 there.
    /// </summary>
    ServiceResponse<GoogleGameResponseCode> IncrementAchievementProgress(string? achievementKey, int steps);

    ServiceResponse<GoogleGameResponseCode> SetAchievementProgress(string? achievementKey, int progress);

    ServiceResponse<GoogleGameResponseCode> RevealAchievement(string? achievementKey);

    ServiceResponse<GoogleGameResponseCode, List<Achievement>> LoadAchievements();

    ServiceResponse<GoogleGameResponseCode> DisplayAchievementsUI();
}
