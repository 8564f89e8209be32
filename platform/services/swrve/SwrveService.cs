/*
 * Forwards session, resource, event and user calls to the native module, mostly through the
 * inherited Try. Dictionaries are flattened first, texts by Pairs and whole numbers by ToArrays
 * and Numbers. The typed attribute reads share Read, which lets the module write into a local
 * slot; the text and bool reads then convert the raw slot into a managed value.
 */
using static Corvane.Platform.Argument;

namespace Corvane.Platform.Swrve;

/// <inheritdoc cref="ISwrveService"/>
public sealed unsafe class SwrveService(nint nativeServicePtr) : NativeService<SwrveResponseCode>(nativeServicePtr), ISwrveService
{
    public static string ServiceId => "swrve";

    public PlatformError<SwrveResponseCode>? StartSession() => Try(ZRSwrveStartSession);

    /// <summary>
    /// User, customer, resource and attribute names go through NullSafeString; event, item and
    /// currency names do not, so a null there is passed on as it is.
    /// </summary>
    public PlatformError<SwrveResponseCode>? StartSessionForUser(string? userID) =>
        Try(ZRSwrveStartSessionForUser, userID.NullSafeString());

    public bool IsSessionActive() => AskFlag(ZRSwrveIsSessionActive);

    public PlatformError<SwrveResponseCode>? SetResourceDefaults(
        string? resourceName, IReadOnlyDictionary<string, string> attributes) =>
        Try(ZRSwrveSetResourceDefaults, resourceName.NullSafeString(), Pairs(attributes));

    public ServiceResponse<SwrveResponseCode> RefreshResources() => Request(ZRSwrveRefreshResources);

    public PlatformError<SwrveResponseCode>? GetResourceAttributeAsString(
        string? resourceName, string? attributeName, out string? attribute)
    {
        // The module writes a pointer to native text, not a string, so the slot is an nint that
        // TakeText converts. This happens on an error as well, when the slot may still be 0.
        var error = Read(ZRSwrveGetResourceAttributeAsString, resourceName, attributeName, out nint text);
        attribute = Bridge.TakeText(text);
        return error;
    }

    public PlatformError<SwrveResponseCode>? GetResourceAttributeAsFloat(
        string? resourceName, string? attributeName, out float attribute) =>
        Read(ZRSwrveGetResourceAttributeAsFloat, resourceName, attributeName, out attribute);

    public PlatformError<SwrveResponseCode>? GetResourceAttributeAsInt(
        string? resourceName, string? attributeName, out int attribute) =>
        Read(ZRSwrveGetResourceAttributeAsInt, resourceName, attributeName, out attribute);

    public PlatformError<SwrveResponseCode>? GetResourceAttributeAsBool(
        string? resourceName, string? attributeName, out bool attribute)
    {
        // The flag is read into a four-byte int and then converted, as a one-byte bool would be
        // too small a slot for a native int.
        var error = Read(ZRSwrveGetResourceAttributeAsBool, resourceName, attributeName, out int flag);
        attribute = flag.ToBool();
        return error;
    }

    public PlatformError<SwrveResponseCode>? SendEvent(string? eventName) => Try(ZRSwrveSendEvent, eventName);

    /// <summary>
    /// A payload needs a different entry point, with the flattened pairs after the event name.
    /// </summary>
    public PlatformError<SwrveResponseCode>? SendEvent(string? eventName, IReadOnlyDictionary<string, string> payload) =>
        Try(ZRSwrveSendEventWithPayload, eventName, Pairs(payload));

    public PlatformError<SwrveResponseCode>? SendPurchasedItemEvent(
        string? itemID, string? currencyID, float cost, int quantity) =>
        Try(ZRSwrveSendPurchasedItemEvent, itemID, currencyID, cost, quantity);

    /// <summary>
    /// The quantity is a float here but an int in the purchase call above.
    /// </summary>
    public PlatformError<SwrveResponseCode>? SendCurrencyGivenEvent(string? currencyID, float quantity) =>
        Try(ZRSwrveSendCurrencyGivenEvent, currencyID, quantity);

    public PlatformError<SwrveResponseCode>? SendUnvalidatedIAPEvent(
        IReadOnlyDictionary<string, long> rewards, IReadOnlyDictionary<string, long> currencies, double premiumCost,
        string? currencyID, string? productID, int quantity)
    {
        // Each dictionary becomes a count and two arrays in the same order: gold 5 and gems 2 give
        // the count 2, the keys gold and gems, and the numbers 5 and 2.
        rewards.ToArrays(out var numRewards, out var rewardsKeys, out var rewardsValues);
        currencies.ToArrays(out var numCurrencies, out var currenciesKeys, out var currenciesValues);
        // The order is fixed by the native function: count, keys and numbers for the rewards, the
        // same for the currencies, then cost, currency, product and quantity. Each count must fit
        // both of its arrays, as a native array does not carry its length. Two swapped groups
        // would still compile.
        return Try(
            ZRSwrveSendUnvalidatedIAPEvent, numRewards, rewardsKeys, Numbers(rewardsValues),
            numCurrencies, currenciesKeys, Numbers(currenciesValues), premiumCost, currencyID, productID, quantity);
    }

    public PlatformError<SwrveResponseCode>? FlushEvents() => Try(ZRSwrveFlushEvents);

    public PlatformError<SwrveResponseCode>? AssociateCustomerId(string? customerId) =>
        Try(ZRSwrveAssociateCustomerId, customerId.NullSafeString());

    public PlatformError<SwrveResponseCode>? AssociateUserInformation(ParameterSet userInformation) =>
        Try(ZRSwrveAssociateUserInformation, Pairs(userInformation));

    /// <summary>
    /// The count goes before the array here, whereas LocalyticsService sends it after. ToArray
    /// copies the keys, since a read-only list need not be an array.
    /// </summary>
    public PlatformError<SwrveResponseCode>? DisassociateUserInformation(IReadOnlyList<string> keys) =>
        Try(ZRSwrveDisassociateUserInformation, keys.Count, keys.ToArray());

    /// <summary>
    /// T must be unmanaged so that the module can write to it through a pointer, and its size must
    /// match what the entry point writes: nint for text, float for a float, and int for both whole
    /// numbers and flags.
    /// </summary>
    private PlatformError<SwrveResponseCode>? Read<T>(EntryPoint entry, string? resourceName, string? attributeName, out T value)
        where T : unmanaged
    {
        // A local can have its address taken directly, whereas an out parameter would have to be
        // pinned. The default value makes the result 0 when the module writes nothing.
        T slot = default;
        var error = Try(entry, resourceName.NullSafeString(), attributeName.NullSafeString(), &slot);
        value = slot;
        return error;
    }
}
