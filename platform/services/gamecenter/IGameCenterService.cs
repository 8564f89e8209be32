/*
 * Describes log-in, leaderboards, achievements and challenges on Game Center. Calls with an
 * outcome return a ServiceResponse, while the void ones report nothing back.
 */
namespace Corvane.Platform.GameCenter;

/// <summary>Game Center. It has no implementation, so looking it up always gives null.</summary>
public interface IGameCenterService : ISocialService
{
    Person? GetLoggedInPerson();

    /// <summary>
    /// The flag runs opposite to the silent flag of the Facebook and Google log-ins: true here
    /// permits UI.
    /// </summary>
    ServiceResponse<GameCenterResponseCode> Login(bool allowUI);

    void PostScore(long score, string? leaderboardKey);

    ServiceResponse<GameCenterResponseCode, List<FriendScore>> GetLeaderboardScores(
        GameCenterLeaderboardScoreTimeScope timeScope, GameCenterLeaderboardPlayerScope playerScope,
        Tuple<uint, uint> scoreRange, string? leaderboardKey);

    ServiceResponse<GameCenterResponseCode, long> GetMyScore(
        GameCenterLeaderboardScoreTimeScope timeScope, string? leaderboardKey);

    void ReportAllLeaderboards();

    ServiceResponse<GameCenterResponseCode> DisplayLeaderboardUI(string? leaderboardKey);

    ServiceResponse<GameCenterResponseCode> ReportCompletion(double percentComplete, string? achievementKey);

    /// <summary>
    /// Returns a bare number, so an unknown key can't be told apart by an error code.
    /// </summary>
    double GetCompletion(string? achievementKey);

    void ReportAllAchievements();

    ServiceResponse<GameCenterResponseCode> DisplayAchievementsUI();

    void ResetAllAchievementProgress();

    ServiceResponse<GameCenterResponseCode, List<Person>> GetFriends();

    ServiceResponse<GameCenterResponseCode> DisplayChallengesUI();

    /// <summary>
    /// One response brings both lists: achievement challenges in Item1, score challenges in Item2.
    /// </summary>
    ServiceResponse<GameCenterResponseCode, Tuple<List<AchievementChallenge>, List<ScoreChallenge>>> GetChallenges();

    ServiceResponse<GameCenterResponseCode, string> GetIdentityVerficationJsonData();
}
