namespace Tovarin.Native;

/// <summary>The entry points of "notification".</summary>
internal static unsafe class NotificationEntries
{
    private const string Id = "notification";
    private const string Badge = "badge_count";
    private const int LocalOnly = 0;
    private static readonly Failure NoPush = new(Id, 2, "A desktop build has no remote notifications.");
    private static readonly Failure NoChannel = new(Id, 4, "A desktop build has no notification channels.");
    private static readonly Failure Fault = Failure.Internal(Id, 6);

    [UnmanagedCallersOnly]
    public static void ZRNotificationRegisterForNotifications(nint service, nint context, nint callback, int type) =>
        Ask(context, callback, Fault, reply => reply.Finish(type == LocalOnly ? null : NoPush));

    [UnmanagedCallersOnly]
    public static int ZRNotificationUserAllowsLocalNotifications(nint service) => 1;

    [UnmanagedCallersOnly]
    public static CText ZRNotificationScheduleLocalNotificationAt(
        nint service, uint due, char* message, int messageLength, char* action, int actionLength,
        CText category, CText channel, CText launchUrl, uint badge, ErrorRecord** error)
    {
        var id = Text(() =>
        {
            var reminder = new Reminder(Guid.NewGuid().ToString(), Wide(message, messageLength), Wide(action, actionLength),
                launchUrl.Value, category.Value, channel.Value, Math.Min(badge, int.MaxValue), due);
            Module.Reminders.Schedule(reminder);
            return reminder.Id;
        });
        *error = ErrorRecord.Return(id.IsNull ? Fault : null);
        return id;
    }

    [UnmanagedCallersOnly]
    public static void ZRNotificationGetScheduledLocalNotifications(nint service, nint context, nint callback) =>
        CollectJson(context, callback, () => Module.Reminders.Listing);

    [UnmanagedCallersOnly]
    public static void ZRNotificationCancelScheduledLocalNotification(nint service, CText id) =>
        Run(() => Module.Reminders.Cancel(id.Value));

    [UnmanagedCallersOnly]
    public static void ZRNotificationCancelScheduledLocalNotifications(nint service) => Run(() => Module.Reminders.Cancel());

    [UnmanagedCallersOnly]
    public static void ZRNotificationSetBadgeCount(nint service, uint count) => Run(() => Module.Preferences[Badge] = (int)count);

    [UnmanagedCallersOnly]
    public static uint ZRNotificationGetBadgeCount(nint service) => Get(() => (uint)Module.Preferences[Badge]);

    [UnmanagedCallersOnly]
    public static int ZRNotificationUserAllowsRemoteNotifications(nint service) => 0;

    [UnmanagedCallersOnly]
    public static int ZRNotificationAreRemoteNotificationsAvailable(nint service) => 0;

    [UnmanagedCallersOnly]
    public static int ZRNotificationsIsRegisteredForRemoteNotifications(nint service) => 0;

    [UnmanagedCallersOnly]
    public static CText ZRNotificationGetPushToken(nint service) => default;

    [UnmanagedCallersOnly]
    public static CText ZRNotificationGetPushType(nint service) => default;

    [UnmanagedCallersOnly]
    public static void ZRNotificationGetNotificationChannelIds(nint service, nint context, nint callback) =>
        CollectNames(context, callback, () => []);

    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRNotificationDeleteNotificationChannel(nint service, CText channel) =>
        ErrorRecord.Return(NoChannel);
}
