/*
 * Writes the game's analytics calls to Module.Events, with the source "facebook", a kind and one
 * list of values. Calls that return an ErrorRecord go through Note, which does the write inside
 * Try; the plain purchase goes through Run and returns nothing. The values carry no names, so
 * their order within a kind is the only key to reading them. The usage limit is a preference,
 * apart from the events.
 */
namespace Tovarin.Native;

/// <summary>The app events of "facebook", which go to the journal of events.</summary>
internal static unsafe class FacebookEventEntries
{
    private const string LimitUsage = "limit_event_usage";

    /// <summary>
    /// The number is handed over as it came, not reduced to 0 or 1, and the getter reads it under
    /// the same key.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRFacebookSetLimitEventAndDataUsage(nint service, int limit) =>
        Run(() => Module.Preferences[LimitUsage] = limit);

    [UnmanagedCallersOnly]
    public static int ZRFacebookGetLimitEventAndDataUsage(nint service) => Get(() => Module.Preferences[LimitUsage]);

    // Every line is written as it comes.
    [UnmanagedCallersOnly]
    public static void ZRFacebookFlushEvents(nint service)
    {
    }

    [UnmanagedCallersOnly]
    public static void ZRFacebookLogPurchase(nint service, double amount, CText currency) =>
        Run(() => Module.Events.Add("facebook", "purchase", ("values", new object[] { amount, currency.Value })));

    /// <summary>
    /// The kind is that of the plain purchase, so the two differ only by a third value: 4.99 and
    /// "EUR" there, 4.99, "EUR" and the pairs here.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogPurchaseWithParameters(
        nint service, double amount, CText currency, int count, CText* keys, CText* values) =>
        Note("purchase", () => [amount, currency.Value, Pairs(count, keys, values)]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogEvent(nint service, CText name) => Note("event", () => [name.Value]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogEventWithParameters(
        nint service, CText name, int count, CText* keys, CText* values) =>
        Note("event", () => [name.Value, Pairs(count, keys, values)]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogEventWithValueToSum(nint service, CText name, double sum) =>
        Note("event", () => [name.Value, sum]);

    /// <summary>
    /// Four calls share the kind "event" and differ in their values: name; name and pairs; name and
    /// sum; name, sum and pairs. The second value may thus be a number or the pairs, and a reader
    /// must go by its type.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogEventWithValueToSumAndParameters(
        nint service, CText name, double sum, int count, CText* keys, CText* values) =>
        Note("event", () => [name.Value, sum, Pairs(count, keys, values)]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogAchievedLevelEvent(nint service, CText level) =>
        Note("achieved_level", () => [level.Value]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogActivatedAppEvent(nint service) => Note("activated_app", () => []);

    /// <summary>
    /// Native flags are ints, and any number but 0 counts as true: 1 and 2 both become true.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogAddedPaymentInfoEvent(nint service, int success) =>
        Note("added_payment_info", () => [success != 0]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogAddedToCartEvent(nint service, CText id, CText type, CText currency, double price) =>
        Note("added_to_cart", () => [id.Value, type.Value, currency.Value, price]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogAddedToWishlistEvent(
        nint service, CText id, CText type, CText currency, double price) =>
        Note("added_to_wishlist", () => [id.Value, type.Value, currency.Value, price]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogCompletedRegistrationEvent(nint service, CText method) =>
        Note("completed_registration", () => [method.Value]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogCompletedTutorialEvent(nint service, CText id, int success) =>
        Note("completed_tutorial", () => [id.Value, success != 0]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogInitiatedCheckoutEvent(
        nint service, CText id, CText type, int items, int hasPaymentInfo, CText currency, double total) =>
        Note("initiated_checkout", () => [id.Value, type.Value, items, hasPaymentInfo != 0, currency.Value, total]);

    /// <summary>
    /// Type comes before id here and in viewed_content, but after it in the cart, wishlist,
    /// checkout and credits entries. Changing either order would make new lines disagree with those
    /// already written.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogRatedEvent(nint service, CText type, CText id, int best, double rating) =>
        Note("rated", () => [type.Value, id.Value, best, rating]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogSearchedEvent(nint service, CText type, CText search, int success) =>
        Note("searched", () => [type.Value, search.Value, success != 0]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogSpentCreditsEvent(nint service, CText id, CText type, double total) =>
        Note("spent_credits", () => [id.Value, type.Value, total]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogUnlockedAchievementEvent(nint service, CText description) =>
        Note("unlocked_achievement", () => [description.Value]);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRFacebookLogViewedContentEvent(
        nint service, CText type, CText id, CText currency, double price) =>
        Note("viewed_content", () => [type.Value, id.Value, currency.Value, price]);

    /// <summary>
    /// The values come as a delegate so that texts are read and pairs built inside Try, not before
    /// it. The failure is borrowed from SharingEntries, which answers for the same "facebook"
    /// domain.
    /// </summary>
    private static ErrorRecord* Note(string kind, Func<object[]> values) =>
        Try(SharingEntries.Fault, () => Module.Events.Add("facebook", kind, ("values", values())));
}
