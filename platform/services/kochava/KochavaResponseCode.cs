/*
 * Numbers the errors of the attribution calls; zero has no name here.
 */
namespace Corvane.Platform.Kochava;

public enum KochavaResponseCode
{
    UsageError = 1,
    InternalError = 2,
    PlatformError = 3,
}
