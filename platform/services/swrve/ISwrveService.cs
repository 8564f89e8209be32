/*
 * Covers sessions, resource attributes with their defaults, events and user information. Apart
 * from IsSessionActive and RefreshResources, the methods return an error, or null when there is
 * none. The response codes include a session that was not started and default keys that were not
 * found, which suggests the order: start a session, set the defaults, then read.
 */
namespace Corvane.Platform.Swrve;

/// <summary>Remote configuration. A read gives the remote value of an attribute, or else the default registered for it.</summary>
public interface ISwrveService
{
    PlatformError<SwrveResponseCode>? StartSession();

    PlatformError<SwrveResponseCode>? StartSessionForUser(string? userID);

    bool IsSessionActive();

    /// <summary>
    /// Defaults are given as text, even for attributes that are later read as a number or a bool.
    /// </summary>
    PlatformError<SwrveResponseCode>? SetResourceDefaults(
        string? resourceName, IReadOnlyDictionary<string, string> attributes);

    /// <summary>
    /// Returns a response object, unlike the setter above, which returns its error directly.
    /// </summary>
    ServiceResponse<SwrveResponseCode> RefreshResources();

    /// <summary>
    /// The out value is assigned on failure as well, so check the error before using it.
    /// </summary>
    PlatformError<SwrveResponseCode>? GetResourceAttributeAsString(
        string? resourceName, string? attributeName, out string? attribute);

    /// <summary>
    /// If the module writes no value the result is 0, so only the error tells a failure from a real
    /// 0.
    /// </summary>
    PlatformError<SwrveResponseCode>? GetResourceAttributeAsFloat(
        string? resourceName, string? attributeName, out float attribute);

    PlatformError<SwrveResponseCode>? GetResourceAttributeAsInt(
        string? resourceName, string? attributeName, out int attribute);

    PlatformError<SwrveResponseCode>? GetResourceAttributeAsBool(
        string? resourceName, string? attributeName, out bool attribute);

    PlatformError<SwrveResponseCode>? SendEvent(string? eventName);

    PlatformError<SwrveResponseCode>? SendEvent(string? eventName, IReadOnlyDictionary<string, string> payload);

    PlatformError<SwrveResponseCode>? SendPurchasedItemEvent(
        string? itemID, string? currencyID, float cost, int quantity);

    PlatformError<SwrveResponseCode>? SendCurrencyGivenEvent(string? currencyID, float quantity);

    PlatformError<SwrveResponseCode>? SendUnvalidatedIAPEvent(
        IReadOnlyDictionary<string, long> rewards, IReadOnlyDictionary<string, long> currencies, double premiumCost,
        string? currencyID, string? productID, int quantity);

    PlatformError<SwrveResponseCode>? FlushEvents();

    PlatformError<SwrveResponseCode>? AssociateCustomerId(string? customerId);

    PlatformError<SwrveResponseCode>? AssociateUserInformation(ParameterSet userInformation);

    /// <summary>
    /// Takes keys alone, where AssociateUserInformation takes keys with their values.
    /// </summary>
    PlatformError<SwrveResponseCode>? DisassociateUserInformation(IReadOnlyList<string> keys);
}
