namespace Tovarin.Platform;

public enum GoogleGameLeaderboardPlayerScope
{
    Global = 0,
    Friends = 1,
}
