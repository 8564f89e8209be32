using Corvane.Platform;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests;

public sealed unsafe class NotificationServiceTests : ScriptedModuleTest
{
    [IsolatedFact]
    public void A_notification_time_is_cut_to_unsigned_seconds()
    {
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

        foreach (var (seconds, due) in new[] { (-5, 0u), (3e9 + 0.9, 3_000_000_000), (5e9, uint.MaxValue) })
        {
            var error = new NotificationService(ServicePointer)
                .ScheduleLocalNotificationAt(DateTimeExtensions.FromUnixTime(seconds), what, out var id);

            Assert.Equal($"{due} Run:3 NULL:0 abc7", id);
            Assert.Equal(due == 0 ? NotificationResponseCode.InvalidChannelId : null, error?.Code);
        }
    }
}
