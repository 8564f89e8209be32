/*
 * Names the module's integer codes, which PlatformError.MakeFromInternal reinterprets unchecked,
 * so the numbers must stay.
 */
namespace Corvane.Platform;

public enum InformationResponseCode
{
    Invalid = -1,
    RequestInFlight = 1,
    Unavailable = 2,
    InternalError = 3,
    PlatformError = 4,
}
