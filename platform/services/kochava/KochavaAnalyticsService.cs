/*
 * Forwards events to the native module through the inherited Try, which takes an entry point with
 * its arguments and gives a failure back as a typed error.
 */
namespace Corvane.Platform.Kochava;

/// <inheritdoc cref="IKochavaAnalyticsService"/>
public sealed class KochavaAnalyticsService(nint nativeServicePtr)
    : NativeService<KochavaAnalyticsResponseCode>(nativeServicePtr), IKochavaAnalyticsService
{
    public static string ServiceId => "kochava_analytics";

    public PlatformError<KochavaAnalyticsResponseCode>? SendEvent(string? name, string? value) =>
        Try(ZRKochavaAnalyticsSendEvent, name, value);

    public PlatformError<KochavaAnalyticsResponseCode>? SendRevenueEvent(float revenue) =>
        Try(ZRKochavaAnalyticsSendRevenueEvent, revenue);
}
