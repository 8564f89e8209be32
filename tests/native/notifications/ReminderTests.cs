/*
 * Checks that scheduled reminders are kept on a restart, keep all their fields, and can be
 * cancelled one at a time or together. Both share one due time, so only their order and ids tell
 * them apart.
 */
using Corvane.Platform;

namespace Tovarin.Tests.Native.Notifications;

public sealed class ReminderTests : ModuleTest
{
    [IsolatedFact]
    public void Reminders_are_listed_across_starts_until_they_are_cancelled()
    {
        var service = Service<INotificationService>();
        var due = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        service.ScheduleLocalNotificationAt(due, new() { Message = "Come back" }, out _);
        // Each field has a different value, so a swapped or lost field shows up after the restart.
        Assert.Null(service.ScheduleLocalNotificationAt(
            due,
            new() { Message = "m", Action = "a", Category = "c", ChannelId = "h", LaunchUrl = "u", BadgeCount = 2 },
            out var id));

        Restart();
        // Entry 0 must be the reminder scheduled first, since the check below expects the second
        // to remain.
        service.CancelScheduledLocalNotification(service.GetScheduledLocalNotifications()[0]);
        var left = Assert.Single(service.GetScheduledLocalNotifications());
        Assert.Equal(
            (id, "m", "a", "c", "h", "u", 2),
            (left.Id, left.Message, left.Action, left.Category, left.ChannelId, left.LaunchUrl, left.BadgeCount));

        service.CancelScheduledLocalNotifications();
        Restart();
        Assert.Empty(service.GetScheduledLocalNotifications());
    }
}
