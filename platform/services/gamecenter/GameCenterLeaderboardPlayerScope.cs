namespace Tovarin.Platform;

public enum GameCenterLeaderboardPlayerScope
{
    Global = 0,
    Friends = 1,
}
