namespace Tovarin.Platform;

public enum KochavaResponseCode
{
    UsageError = 1,
    InternalError = 2,
    PlatformError = 3,
}
