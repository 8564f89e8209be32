/*
 * Passed to the module as an int, so keep the numbers.
 */
namespace Corvane.Platform.GoogleGame;

public enum GoogleGameLeaderboardPlayerScope
{
    Global = 0,
    Friends = 1,
}
