/*
 * Sends named events and revenue amounts for attribution, and returns an error or null.
 */
namespace Corvane.Platform.Kochava;

/// <summary>Attribution events.</summary>
public interface IKochavaAnalyticsService
{
    PlatformError<KochavaAnalyticsResponseCode>? SendEvent(string? name, string? value);

    PlatformError<KochavaAnalyticsResponseCode>? SendRevenueEvent(float revenue);
}
