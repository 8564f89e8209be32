/*
 * Schedules four local reminders with the platform's notification service, and can cancel them or
 * ask the player for permission. Without the service all three calls do nothing.
 */
using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>The reminders that a player gets who stays away.</summary>
public static class NotificationsManager
{
    /// <summary>
    /// The days count from the moment of queueing, not from the reminder before: queued on the 1st,
    /// they fall due on the 2nd, 4th, 8th and 15th.
    /// </summary>
    private static readonly (string Key, int Days)[] Reminders =
        [("notification_1", 1), ("notification_2", 3), ("notification_3", 7), ("notification_4", 14)];

    private static INotificationService? Service => ServiceRegistry.GetService<INotificationService>();

    public static void QueueLocalNotifications()
    {
        if (Service is not { } service)
        {
            return;
        }

        foreach (var (key, days) in Reminders)
        {
            // The text is resolved now, so a reminder keeps the wording it had when it was queued.
            var reminder = new LocalNotificationDescription { Message = LocalizationManager.getResolvedText(key) };
            // A clock set near the end of the calendar still schedules, at its last moment.
            var due = Dates.Later(DateTime.Now, TimeSpan.FromDays(days));
            // An error is logged and the loop goes on, so one failed reminder does not hold back
            // the later ones.
            if (service.ScheduleLocalNotificationAt(due, reminder, out _) is { } error)
            {
                Log.Info("Notification sheduling error! code = " + error.Code);
            }
        }
    }

    public static void CancelAllNotifications() => Service?.CancelScheduledLocalNotifications();

    public static void RequestNotificationPermissionsFromUser() =>
        Service?.RegisterForNotifications(NotificationRegistrationType.Local);
}
