/*
 * Lets callers reach the analytics module without knowing the class behind it; AnalyticsEvent and
 * AnalyticsError look this interface up in ServiceRegistry to send themselves.
 */
namespace Corvane.Platform.Analytics;

/// <summary>Analytics for all of the module's providers at once, or for one of them by its id.</summary>
public interface IAnalyticsService
{
    void StartSession();

    void StopSession();

    bool IsSessionActive();

    void FlushEvents();

    List<string> GetProviders();

    void AssociateCustomerId(string? customerId);

    /// <summary>
    /// With a null provider id this does the same as AssociateCustomerId.
    /// </summary>
    void AssociateCustomerIdForProvider(string? providerId, string? customerId);

    void AssociateUserInformation(ParameterSet userInformation);

    void AssociateUserInformationForProvider(string? providerId, ParameterSet userInformation);

    /// <summary>
    /// Takes the keys alone, without the values they were associated with.
    /// </summary>
    void DisassociateUserInformation(IReadOnlyList<string> keys);

    void DisassociateUserInformationForProvider(string? providerId, IReadOnlyList<string> keys);

    void SendEvent(string? eventName);

    /// <summary>
    /// Carries the event's parameters as well as its name, unlike the overload with a string.
    /// </summary>
    void SendEvent(AnalyticsEvent analyticsEvent);

    void SendEventForProvider(string? providerId, AnalyticsEvent analyticsEvent);

    void SendError(string? errorName, string? message);

    void SendError(AnalyticsError error);

    void SendErrorForProvider(string? providerId, AnalyticsError error);
}
