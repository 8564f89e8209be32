/*
 * Numbers the errors of the analytics calls; zero has no name here.
 */
namespace Corvane.Platform.Kochava;

public enum KochavaAnalyticsResponseCode
{
    UsageError = 1,
    InternalError = 2,
    PlatformError = 3,
}
