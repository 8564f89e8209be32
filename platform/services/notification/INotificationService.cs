/*
 * Covers registration, permission checks, local scheduling and cancelling, push details, the badge
 * and notification channels. Scheduling returns an error or null and hands out the id of the new
 * notification.
 */
namespace Corvane.Platform.Notification;

/// <summary>Local notifications, the push token and the application's badge.</summary>
public interface INotificationService
{
    ServiceResponse<NotificationResponseCode> RegisterForNotifications(NotificationRegistrationType type);

    bool UserAllowsLocalNotifications();

    bool UserAllowsRemoteNotifications();

    bool AreRemoteNotificationsAvailable();

    bool IsRegisteredForRemoteNotifications();

    /// <summary>
    /// The delay runs from the local time at the moment of the call.
    /// </summary>
    PlatformError<NotificationResponseCode>? ScheduleLocalNotificationIn(
        TimeSpan time, LocalNotificationDescription notificationDescription, out string? notificationId);

    PlatformError<NotificationResponseCode>? ScheduleLocalNotificationAt(
        DateTime time, LocalNotificationDescription notificationDescription, out string? notificationId);

    List<LocalNotification> GetScheduledLocalNotifications();

    /// <summary>
    /// Only the Id of the notification is sent, so changes to its other properties have no effect
    /// here.
    /// </summary>
    void CancelScheduledLocalNotification(LocalNotification notification);

    void CancelScheduledLocalNotifications();

    string? GetPushToken();

    string? GetPushType();

    void SetBadgeCount(uint count);

    uint GetBadgeCount();

    /// <summary>
    /// The ids listed here are of the kind that DeleteNotificationChannel takes.
    /// </summary>
    List<string> GetNotificationChannelIds();

    PlatformError<NotificationResponseCode>? DeleteNotificationChannel(string? channelId);
}
