/*
 * Tells how the request itself ended; the server's own status is in HttpResponse.StatusCode.
 */
namespace Corvane.Platform;

public enum HttpResponseCode
{
    Success = 0,
    NullHttpRequest = 1,
    TimedOut = 2,
    CannotConnectToHost = 3,
    NoConnection = 4,
    InternalError = 5,
    PlatformError = 6,
}
