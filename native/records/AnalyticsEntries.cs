namespace Tovarin.Native;

/// <summary>The entry points of "analytics" and of "localytics". Their one provider is the journal of events.</summary>
internal static unsafe class AnalyticsEntries
{
    private const string Id = "analytics";
    private const string Provider = "local";

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsStartSession(nint service) => Run(() =>
    {
        if (Module.Sessions.Add(Id))
        {
            Note(default, "session_start");
        }
    });

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsStopSession(nint service) => Run(() =>
    {
        if (Module.Sessions.Remove(Id))
        {
            Note(default, "session_stop");
        }
    });

    [UnmanagedCallersOnly]
    public static int ZRAnalyticsIsSessionActive(nint service) => Flag(() => Module.Sessions.Contains(Id));

    // Every line is written as it comes.
    [UnmanagedCallersOnly]
    public static void ZRAnalyticsFlushEvents(nint service)
    {
    }

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsGetProviders(nint service, nint context, nint callback) =>
        CollectNames(context, callback, () => [Provider]);

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsAssociateCustomerId(nint service, CText provider, CText id) =>
        Run(() => Note(provider, "customer", ("id", id.Value)));

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsAssociateUserInformation(nint service, CText provider, int count, CText* keys, CText* values) =>
        Run(() => Note(provider, "user", ("parameters", Pairs(count, keys, values))));

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsDisassociateUserInformation(nint service, CText provider, int count, CText* keys) =>
        Run(() => Note(provider, "forget_user", ("keys", Texts(keys, count))));

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsSendEvent(nint service, CText name) => Event(default, name, 0, null, null);

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsSendEventParams(nint service, CText name, int count, CText* keys, CText* values) =>
        Event(default, name, count, keys, values);

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsSendEventProviderParams(
        nint service, CText provider, CText name, int count, CText* keys, CText* values) =>
        Event(provider, name, count, keys, values);

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsSendError(nint service, CText name, CText message) => Error(default, name, message);

    [UnmanagedCallersOnly]
    public static void ZRAnalyticsSendErrorProvider(nint service, CText provider, CText name, CText message) =>
        Error(provider, name, message);

    [UnmanagedCallersOnly]
    public static void ZRLocalyticsSendRevenueEvent(nint service, CText* keys, CText* values, int count, float revenue) =>
        Run(() => Module.Events.Add("localytics", "revenue", ("amount", revenue), ("parameters", Pairs(count, keys, values))));

    [UnmanagedCallersOnly]
    public static void ZRLocalyticsSetCustomDimensions(nint service, CText* dimensions, int count) =>
        Run(() => Module.Events.Add("localytics", "dimensions", ("values", Texts(dimensions, count))));

    private static void Event(CText provider, CText name, int count, CText* keys, CText* values) =>
        Run(() => Note(provider, "event", ("name", name.Value), ("parameters", Pairs(count, keys, values))));

    private static void Error(CText provider, CText name, CText message) =>
        Run(() => Note(provider, "error", ("name", name.Value), ("message", message.Value)));

    private static void Note(CText provider, string kind, params (string, object?)[] details)
    {
        if (provider.IsNull || provider.Value == Provider)
        {
            Module.Events.Add(Id, kind, details);
        }
    }
}
