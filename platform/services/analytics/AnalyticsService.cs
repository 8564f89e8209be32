/*
 * Passes session control, user data, events and errors to the native analytics module. For user
 * data, the calls without a provider id delegate to the ForProvider ones with a null id, whereas
 * events and errors have separate entry points for the two cases. AnalyticsEvent and
 * AnalyticsError reach these methods through ServiceRegistry when their own Send methods are
 * called.
 */
using static Corvane.Platform.Argument;

namespace Corvane.Platform.Analytics;

/// <inheritdoc cref="IAnalyticsService"/>
public sealed class AnalyticsService(nint nativeServicePtr) : NativeService(nativeServicePtr), IAnalyticsService
{
    /// <summary>
    /// Sent in the place of a provider id, where null addresses all providers.
    /// </summary>
    private const string? AllProviders = null;

    public static string ServiceId => "analytics";

    public void StartSession() => Send(ZRAnalyticsStartSession);

    public void StopSession() => Send(ZRAnalyticsStopSession);

    public bool IsSessionActive() => AskFlag(ZRAnalyticsIsSessionActive);

    public void FlushEvents() => Send(ZRAnalyticsFlushEvents);

    public List<string> GetProviders() => CollectNames(ZRAnalyticsGetProviders);

    public void AssociateCustomerId(string? customerId) => AssociateCustomerIdForProvider(AllProviders, customerId);

    public void AssociateCustomerIdForProvider(string? providerId, string? customerId) =>
        Send(ZRAnalyticsAssociateCustomerId, providerId, customerId);

    public void AssociateUserInformation(ParameterSet userInformation) =>
        AssociateUserInformationForProvider(AllProviders, userInformation);

    public void AssociateUserInformationForProvider(string? providerId, ParameterSet userInformation) =>
        Send(ZRAnalyticsAssociateUserInformation, providerId, Pairs(userInformation));

    public void DisassociateUserInformation(IReadOnlyList<string> keys) =>
        DisassociateUserInformationForProvider(AllProviders, keys);

    /// <summary>
    /// A native array carries no length, so the count goes ahead of the keys: two keys are sent as
    /// 2 and the array, an empty list as 0.
    /// </summary>
    public void DisassociateUserInformationForProvider(string? providerId, IReadOnlyList<string> keys) =>
        Send(ZRAnalyticsDisassociateUserInformation, providerId, keys.Count, keys.ToArray());

    public void SendEvent(string? eventName) => Send(ZRAnalyticsSendEvent, eventName);

    /// <summary>
    /// The event is itself a ParameterSet, so it supplies both the name and the pairs.
    /// </summary>
    public void SendEvent(AnalyticsEvent analyticsEvent) =>
        Send(ZRAnalyticsSendEventParams, analyticsEvent.Name, Pairs(analyticsEvent));

    public void SendEventForProvider(string? providerId, AnalyticsEvent analyticsEvent) =>
        Send(ZRAnalyticsSendEventProviderParams, providerId, analyticsEvent.Name, Pairs(analyticsEvent));

    public void SendError(string? errorName, string? message) => Send(ZRAnalyticsSendError, errorName, message);

    /// <summary>
    /// Unpacks to the overload with two strings, so both forms share one entry point.
    /// </summary>
    public void SendError(AnalyticsError error) => SendError(error.Name, error.Message);

    public void SendErrorForProvider(string? providerId, AnalyticsError error) =>
        SendErrorForProvider(providerId, error.Name, error.Message);

    public void SendErrorForProvider(string? providerId, string? name, string? message) =>
        Send(ZRAnalyticsSendErrorProvider, providerId, name, message);
}
