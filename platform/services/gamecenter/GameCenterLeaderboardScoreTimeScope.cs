/*
 * Chooses the period that scores are taken from; defaults to Today.
 */
namespace Corvane.Platform.GameCenter;

public enum GameCenterLeaderboardScoreTimeScope
{
    Today = 0,
    Week = 1,
    AllTime = 2,
}
