/*
 * Chooses whose scores GetLeaderboardScores returns; the default is Global.
 */
namespace Corvane.Platform.GameCenter;

public enum GameCenterLeaderboardPlayerScope
{
    Global = 0,
    Friends = 1,
}
