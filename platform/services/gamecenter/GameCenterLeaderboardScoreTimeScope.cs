namespace Tovarin.Platform;

public enum GameCenterLeaderboardScoreTimeScope
{
    Today = 0,
    Week = 1,
    AllTime = 2,
}
