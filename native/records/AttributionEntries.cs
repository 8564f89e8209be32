namespace Tovarin.Native;

/// <summary>The entry points of "kochava" and of "kochava_analytics", which write to the journal of events.</summary>
internal static unsafe class AttributionEntries
{
    private const string Id = "kochava";
    private static readonly Failure Fault = Failure.Internal(Id, 2);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRKochavaIntegrate(nint service, int count, CText* keys, CText* values) => Try(Fault, () =>
    {
        Module.Sessions.Add(Id);
        Module.Events.Add(Id, "integrate", ("identities", Pairs(count, keys, values)));
    });

    [UnmanagedCallersOnly]
    public static int ZRKochavaHasBeenIntegrated(nint service) => Flag(() => Module.Sessions.Contains(Id));

    [UnmanagedCallersOnly]
    public static void ZRKochavaGetKochavaDeviceId(nint service, nint context, nint callback) =>
        Ask(context, callback, Fault, reply => reply.Succeed(text: Module.Preferences.InstallId), Payload.Text);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRKochavaLinkIdentities(nint service, int count, CText* keys, CText* values) =>
        Try(Fault, () => Module.Events.Add(Id, "link", ("identities", Pairs(count, keys, values))));

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRKochavaAnalyticsSendEvent(nint service, CText name, CText value) =>
        Try(Fault, () => Module.Events.Add(Id, "event", ("name", name.Value), ("value", value.Value)));

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRKochavaAnalyticsSendRevenueEvent(nint service, float revenue) =>
        Try(Fault, () => Module.Events.Add(Id, "revenue", ("amount", revenue)));
}
