/*
 * Carries notification calls to the native module through the helpers of NativeService: flags by
 * AskFlag, texts by AskText, lists by CollectList or CollectNames. Scheduling after a delay is
 * turned into scheduling at a time, so both take one path. That path gets its error through a
 * pointer beside the returned id, while registration and channel deletion use Request and Try.
 */
using Tovarin.Engine;
using static Corvane.Platform.Argument;

namespace Corvane.Platform.Notification;

/// <inheritdoc cref="INotificationService"/>
public sealed unsafe class NotificationService(nint nativeServicePtr)
    : NativeService<NotificationResponseCode>(nativeServicePtr), INotificationService
{
    public static string ServiceId => "notification";

    public ServiceResponse<NotificationResponseCode> RegisterForNotifications(NotificationRegistrationType type) =>
        Request(ZRNotificationRegisterForNotifications, (int)type);

    public bool UserAllowsLocalNotifications() => AskFlag(ZRNotificationUserAllowsLocalNotifications);

    public bool UserAllowsRemoteNotifications() => AskFlag(ZRNotificationUserAllowsRemoteNotifications);

    public bool AreRemoteNotificationsAvailable() => AskFlag(ZRNotificationAreRemoteNotificationsAvailable);

    public bool IsRegisteredForRemoteNotifications() => AskFlag(ZRNotificationsIsRegisteredForRemoteNotifications);

    /// <summary>
    /// Turns the delay into a point in time on the local clock, so 10 minutes asked for at 09:00
    /// becomes 09:10, and schedules that.
    /// </summary>
    public PlatformError<NotificationResponseCode>? ScheduleLocalNotificationIn(
        TimeSpan time, LocalNotificationDescription notificationDescription, out string? notificationId) =>
        ScheduleLocalNotificationAt(Dates.Later(DateTime.Now, time), notificationDescription, out notificationId);

    public PlatformError<NotificationResponseCode>? ScheduleLocalNotificationAt(
        DateTime time, LocalNotificationDescription notificationDescription, out string? notificationId)
    {
        var what = notificationDescription;
        // Starts at 0 so that a call that writes no error leaves nothing for TakeError to report.
        nint error = 0;
        // CreateSaturating clamps the time to the range of uint: -5 becomes 0, and 5000000000
        // becomes 4294967295, where an unchecked cast would wrap to an unrelated time. Message and
        // action go through Counted, the other texts as plain arguments, so the order and form
        // must stay as the native function expects them.
        notificationId = AskText(
            ZRNotificationScheduleLocalNotificationAt, uint.CreateSaturating(time.ToUnixTime()), Counted(what.Message),
            Counted(what.Action), what.Category, what.ChannelId, what.LaunchUrl, what.BadgeCount, &error);
        // Must come after the call above, which is what fills in the error.
        return TakeError(error);
    }

    public List<LocalNotification> GetScheduledLocalNotifications() =>
        CollectList<LocalNotification>(ZRNotificationGetScheduledLocalNotifications);

    public void CancelScheduledLocalNotification(LocalNotification notification) =>
        Send(ZRNotificationCancelScheduledLocalNotification, notification.Id);

    public void CancelScheduledLocalNotifications() => Send(ZRNotificationCancelScheduledLocalNotifications);

    public string? GetPushToken() => AskText(ZRNotificationGetPushToken);

    public string? GetPushType() => AskText(ZRNotificationGetPushType);

    public void SetBadgeCount(uint count) => Send(ZRNotificationSetBadgeCount, count);

    public uint GetBadgeCount() => Ask<uint>(ZRNotificationGetBadgeCount);

    public List<string> GetNotificationChannelIds() => CollectNames(ZRNotificationGetNotificationChannelIds);

    public PlatformError<NotificationResponseCode>? DeleteNotificationChannel(string? channelId) =>
        Try(ZRNotificationDeleteNotificationChannel, channelId);
}
