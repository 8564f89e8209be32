/*
 * Passed to the module as an int, so keep the numbers.
 */
namespace Corvane.Platform.GoogleGame;

public enum GoogleGameLeaderboardScoreTimeScope
{
    Today = 0,
    Week = 1,
    AllTime = 2,
}
