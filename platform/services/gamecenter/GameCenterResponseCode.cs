/*
 * Lists the error codes of Game Center calls. No member is 0, so a default value matches no name
 * here.
 */
namespace Corvane.Platform.GameCenter;

public enum GameCenterResponseCode
{
    Invalid = -1,
    NotAuthenticated = 1,
    Authenticated = 2,
    UserCancelled = 3,
    RequestInFlight = 4,
    FeatureDisabled = 5,
    InvalidLeaderboardKey = 6,
    InvalidAchievementKey = 7,
    InvalidParameter = 8,
    FeatureUnavailable = 9,
    Base64EncodeError = 10,
    InternalError = 11,
    PlatformError = 12,
}
