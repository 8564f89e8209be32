/*
 * Types the errors of FacebookService; no member is 0, so a default value has no name.
 */
namespace Corvane.Platform.Facebook;

public enum FacebookResponseCode
{
    Invalid = -1,
    NotAuthenticated = 1,
    PermissionDenied = 2,
    Cancelled = 3,
    RequestInFlight = 4,
    NotSupported = 5,
    NotConnectedToNetwork = 6,
    UsageError = 7,
    InternalError = 8,
    PlatformError = 9,
}
