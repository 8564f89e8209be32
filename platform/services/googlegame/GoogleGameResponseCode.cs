/*
 * Lists the error codes of Google Play Games calls. No member is 0, so default matches no name.
 */
namespace Corvane.Platform.GoogleGame;

public enum GoogleGameResponseCode
{
    Invalid = -1,
    Cancelled = 1,
    Unavailable = 2,
    PhotoUnvailable = 3,
    ConnectionSuspended = 4,
    RequestInFlight = 5,
    NotLoggedIn = 6,
    NoNetworkConnection = 7,
    InvalidLeaderboardKey = 8,
    InvalidAchievementKey = 9,
    InternalError = 10,
    PlatformError = 11,
}
