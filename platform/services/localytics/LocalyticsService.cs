/*
 * Passes analytics data to the native module as arrays with explicit counts; its calls return
 * nothing, so a caller sees no error code.
 */
namespace Corvane.Platform.Localytics;

/// <inheritdoc cref="ILocalyticsService"/>
public sealed class LocalyticsService(nint nativeServicePtr) : NativeService(nativeServicePtr), ILocalyticsService
{
    public static string ServiceId => "localytics";

    /// <summary>
    /// Keys and values travel as two arrays that share one count.
    /// </summary>
    public void SendRevenueEvent(ParameterSet attributes, float revenue) =>
        Send(ZRLocalyticsSendRevenueEvent, attributes.KeysAsArray(), attributes.ValuesAsArray(), attributes.Keys.Count, revenue);

    public void SetCustomDimensions(string?[] customDimensions) =>
        Send(ZRLocalyticsSetCustomDimensions, customDimensions, customDimensions.Length);
}
