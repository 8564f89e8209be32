/*
 * Names the error numbers of the module; zero has no name, as a call without an error returns null
 * and no code.
 */
namespace Corvane.Platform.Swrve;

public enum SwrveResponseCode
{
    Invalid = -1,
    SessionNotStarted = 1,
    InvalidSessionState = 2,
    DefaultResourceKeyNotFound = 3,
    DefaultAttributeKeyNotFound = 4,
    BadAttributeRequestType = 5,
    InvalidParameter = 6,
    UserSessionAlreadyActive = 7,
    Timeout = 8,
    NotImplementedOnThisPlatform = 9,
    InternalError = 10,
    PlatformError = 11,
}
