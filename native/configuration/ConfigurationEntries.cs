/*
 * Exposes the remote configuration, a session flag and event logging as C-callable functions.
 * Setters and events run their work inside Try with Fault as the fallback, because an exception
 * that escapes to native code ends the process. The typed getters share Read, which has its own
 * catch, and differ only in the parser they pass. Events all go through Note to Module.Events
 * under this service's domain. The service handle is not used by any of them.
 */
using System.Globalization;
using static Tovarin.Native.ConfigurationFailures;

namespace Tovarin.Native;

/// <summary>The entry points of "swrve": the remote configuration, and events for the journal.</summary>
internal static unsafe class ConfigurationEntries
{
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveStartSession(nint service) => Try(Fault, () => Module.Sessions.Add(Domain));

    /// <summary>
    /// Does the same as the start without a user; the user text is not read.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveStartSessionForUser(nint service, CText user) =>
        Try(Fault, () => Module.Sessions.Add(Domain));

    [UnmanagedCallersOnly]
    public static int ZRSwrveIsSessionActive(nint service) => Flag(() => Module.Sessions.Contains(Domain));

    /// <summary>
    /// Both arrays must hold count texts. The new set replaces the resource's earlier defaults, so
    /// attributes left out of it are gone.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveSetResourceDefaults(nint service, CText resource, int count, CText* keys, CText* values) =>
        Try(Fault, () => Module.RemoteConfiguration.SetDefaults(resource.Value, Pairs(count, keys, values)));

    /// <summary>
    /// A missing file counts as success; a file that cannot be used answers with BadFile, and the
    /// defaults stay in force.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRSwrveRefreshResources(nint service, nint context, nint callback) =>
        Ask(context, callback, Fault, reply => reply.Finish(Module.RemoteConfiguration.Refresh()));

    /// <summary>
    /// On success the slot holds a copy from the C allocator, which the caller must free. Even an
    /// empty text gets a block, of one zero byte, so NULL in the slot means failure.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveGetResourceAttributeAsString(nint service, CText resource, CText attribute, CText* value) =>
        Read(resource, attribute, value, static (string text, out CText copy) => !(copy = CText.Allocate(text)).IsNull);

    /// <summary>
    /// A text such as "1e40" parses to infinity without an error, so the finite check is what turns
    /// it into WrongType.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveGetResourceAttributeAsFloat(nint service, CText resource, CText attribute, float* value) =>
        Read(resource, attribute, value, static (string text, out float number) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number));

    /// <summary>
    /// The Float style lets whole numbers through in other spellings: "30", "30.0" and "3e1" all
    /// read as 30. "2.5" and values outside the int range fail.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveGetResourceAttributeAsInt(nint service, CText resource, CText attribute, int* value) =>
        Read(resource, attribute, value, static (string text, out int number) =>
            int.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number));

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveGetResourceAttributeAsBool(nint service, CText resource, CText attribute, int* value) =>
        Read(resource, attribute, value, static (string text, out int flag) =>
        {
            // TryParse takes "true" and "false" in any case and leaves isTrue false when it fails,
            // so "1" needs its own test on the next line. "off" is neither and gives WrongType.
            var known = bool.TryParse(text, out var isTrue) || text is "0" or "1";
            flag = isTrue || text == "1" ? 1 : 0;
            return known;
        });

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveSendEvent(nint service, CText name) => Note("event", () => [("name", name.Value)]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveSendEventWithPayload(nint service, CText name, int count, CText* keys, CText* values) =>
        Note("event", () => [("name", name.Value), ("parameters", Pairs(count, keys, values))]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveSendPurchasedItemEvent(
        nint service, CText item, CText currency, float cost, int quantity) =>
        Note("item", () => [("item", item.Value), ("currency", currency.Value), ("cost", cost), ("quantity", quantity)]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveSendCurrencyGivenEvent(nint service, CText currency, float quantity) =>
        Note("currency", () => [("currency", currency.Value), ("quantity", quantity)]);

    /// <summary>
    /// Each key array must be as long as its count, and so must the array of amounts beside it.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveSendUnvalidatedIAPEvent(
        nint service, int rewardCount, CText* rewardKeys, long* rewards, int currencyCount, CText* currencyKeys, long* currencies,
        double cost, CText currency, CText product, int quantity) =>
        Note("purchase", () =>
        [
            ("product", product.Value), ("currency", currency.Value), ("cost", cost), ("quantity", quantity),
            ("rewards", Amounts(rewardCount, rewardKeys, rewards)),
            ("currencies", Amounts(currencyCount, currencyKeys, currencies)),
        ]);

    // Every line is written as it comes.
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveFlushEvents(nint service) => null;

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveAssociateCustomerId(nint service, CText id) => Note("customer", () => [("id", id.Value)]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveAssociateUserInformation(nint service, int count, CText* keys, CText* values) =>
        Note("user", () => [("parameters", Pairs(count, keys, values))]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRSwrveDisassociateUserInformation(nint service, int count, CText* keys) =>
        Note("forget_user", () => [("keys", Texts(keys, count))]);

    // The usual guard would allocate a closure at every read.
    private static ErrorRecord* Read<T>(CText resource, CText attribute, T* slot, RemoteConfiguration.Parser<T> parse)
        where T : unmanaged
    {
        try
        {
            // Passes the raw UTF-8 bytes, since Value would make a string for each name. A failed
            // parse can leave something in value, such as infinity, so the slot is set to zero or
            // NULL instead.
            var failure = Module.RemoteConfiguration.Read(resource.Bytes, attribute.Bytes, parse, out var value);
            *slot = failure is null ? value : default;
            return ErrorRecord.Return(failure);
        }
        catch (Exception exception)
        {
            Report(exception);
            return ErrorRecord.Return(Fault);
        }
    }

    /// <summary>
    /// The details come as a function so that reading the caller's texts also happens inside Try.
    /// </summary>
    private static ErrorRecord* Note(string kind, Func<(string, object?)[]> details) =>
        Try(Fault, () => Module.Events.Add(Domain, kind, details()));

    /// <summary>
    /// Turns amounts into text, 50 into "50", because text pairs are what Json.WriteValue writes as
    /// an object. The spread runs the query at once, so the caller's arrays are not read later.
    /// </summary>
    private static KeyValuePair<string, string>[] Amounts(int count, CText* keys, long* amounts) =>
        [.. Texts(keys, count).Select((key, index) => KeyValuePair.Create(key, $"{amounts[index]}"))];
}
