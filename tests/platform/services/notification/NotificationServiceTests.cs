/*
 * Checks how the notification service sends times, texts and ids to scripted native entry points
 * and how it reads their answers. The first test follows one schedule call with its full argument
 * list through three due times, to show how a time is fitted into an unsigned 32-bit count of
 * seconds. The second runs the remaining calls once each or more; calls that only send values are
 * checked through Seen, the others through what they return.
 */
using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Platform.Services.Notification;

public sealed unsafe class NotificationServiceTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void A_notification_time_is_cut_to_unsigned_seconds()
    {
        // Puts everything it received into the id it returns, so one comparison covers all
        // arguments. Message and action come as a char pointer with a length, which Wide prints as
        // text:length; the action is not set in the description and so arrives as NULL:0. The last
        // argument is a slot for the error, filled only when the due time is 0.
        On(ZRNotificationScheduleLocalNotificationAt, (nint _, uint due, char* message, int length, char* action,
            int actionLength, nint category, nint channel, nint url, uint badge, nint* error) =>
        {
            *error = due == 0 ? Error(4) : 0;
            return Allocate($"{due} {Wide(message, length)} {Wide(action, actionLength)} "
                + $"{Text(category)}{Text(channel)}{Text(url)}{badge}");
        });
        var what = new LocalNotificationDescription
        {
            Message = "Run",
            Category = "a",
            ChannelId = "b",
            LaunchUrl = "c",
            BadgeCount = 7,
        };

        // A time before the epoch (-5) becomes 0, a fraction is dropped (3,000,000,000.9 becomes
        // 3,000,000,000, already beyond int), and a time too large for uint stops at 4,294,967,295
        // instead of wrapping round.
        foreach (var (seconds, due) in new[] { (-5, 0u), (3e9 + 0.9, 3_000_000_000), (5e9, uint.MaxValue) })
        {
            var error = new NotificationService(ServicePointer)
                .ScheduleLocalNotificationAt(DateTimeExtensions.FromUnixTime(seconds), what, out var id);

            // The id is expected even for due time 0, where an error comes back with it.
            Assert.Equal($"{due} Run:3 NULL:0 abc7", id);
            Assert.Equal(due == 0 ? NotificationResponseCode.InvalidChannelId : null, error?.Code);
        }
    }

    [IsolatedFact]
    public void Each_notification_call_sends_its_own_values_and_reads_its_own_answer()
    {
        On(ZRNotificationRegisterForNotifications, (void* _, nint context, nint callback, int type) =>
        {
            Seen.Add($"register {type}");
            AnswerNone(callback, context, Error(5));
        });
        On(ZRNotificationUserAllowsLocalNotifications, (void* _) => 2);
        On(ZRNotificationUserAllowsRemoteNotifications, (void* _) => 0);
        On(ZRNotificationAreRemoteNotificationsAvailable, (void* _) => -1);
        On(ZRNotificationsIsRegisteredForRemoteNotifications, (void* _) => 0);
        // Only the due time matters here; the id is that number as text, which the test parses
        // back below.
        On(ZRNotificationScheduleLocalNotificationAt, (void* _, uint due) => Allocate($"{due}"));
        // The record has no message, which must read as an empty string and not as null.
        OnCollect(ZRNotificationGetScheduledLocalNotifications, () => """[{"1":"n1","7":3}]""");
        On(ZRNotificationCancelScheduledLocalNotification, (void* _, nint id) => Seen.Add($"cancel {Text(id)}"));
        On(ZRNotificationCancelScheduledLocalNotifications, (void* _) => Seen.Add("cancel all"));
        On(ZRNotificationGetPushToken, (void* _) => Allocate("token"));
        On(ZRNotificationGetPushType, (void* _) => (nint)0);
        On(ZRNotificationSetBadgeCount, (void* _, uint count) => Seen.Add($"badge {count}"));
        On(ZRNotificationGetBadgeCount, (void* _) => 4_000_000_000u);
        // The array of names lives on the stack of this lambda, so the service has to read it
        // while the callback runs; after that the pointer is no longer valid.
        On(ZRNotificationGetNotificationChannelIds, (void* _, nint context, nint callback) =>
        {
            var names = stackalloc[] { Allocate("default"), Allocate("news") };
            ((delegate* unmanaged<nint, int, nint*, void>)callback)(context, 2, names);
        });
        On(ZRNotificationDeleteNotificationChannel, (void* _, nint channel) =>
        {
            Seen.Add($"delete {Text(channel)}");
            return Error(4);
        });
        var service = new NotificationService(ServicePointer);

        var registered = service.RegisterForNotifications(NotificationRegistrationType.LocalAndRemote).Error?.Code;
        // Taken before the two schedule calls, because the service reads the clock itself. Two
        // days are 172,800 seconds, and the range of one second either way allows for rounding and
        // for a second that ticks over in between.
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        service.ScheduleLocalNotificationIn(TimeSpan.FromDays(2), new(), out var later);
        service.ScheduleLocalNotificationIn(TimeSpan.Zero, new(), out var now);
        var scheduled = Assert.Single(service.GetScheduledLocalNotifications());
        // Takes the whole scheduled notification but sends only its id, so Seen has "cancel n1".
        service.CancelScheduledLocalNotification(scheduled);
        service.CancelScheduledLocalNotifications();
        service.SetBadgeCount(7);

        Assert.Equal(NotificationResponseCode.UserCanceled, registered);
        // The scripts return 2, 0, -1 and 0, so non-zero must read as true whatever its value or
        // sign.
        Assert.Equal(
            (true, false, true, false),
            (service.UserAllowsLocalNotifications(), service.UserAllowsRemoteNotifications(),
                service.AreRemoteNotificationsAvailable(), service.IsRegisteredForRemoteNotifications()));
        Assert.InRange(long.Parse(later!) - before, 172_799, 172_801);
        Assert.InRange(long.Parse(now!) - before, 0, 1);
        Assert.Equal(("n1", "", 3), (scheduled.Id, scheduled.Message, scheduled.BadgeCount));
        Assert.Equal(("token", null, 4_000_000_000u), (service.GetPushToken(), service.GetPushType(), service.GetBadgeCount()));
        Assert.Equal(["default", "news"], service.GetNotificationChannelIds());
        // Besides checking the error, this call adds "delete news" to Seen, so it has to run
        // before the comparison below.
        Assert.Equal(NotificationResponseCode.InvalidChannelId, service.DeleteNotificationChannel("news")?.Code);
        Assert.Equal(["register 1", "cancel n1", "cancel all", "badge 7", "delete news"], Seen);
    }
}
