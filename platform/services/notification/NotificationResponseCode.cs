/*
 * Names the error numbers of the notification calls; zero is not among them.
 */
namespace Corvane.Platform.Notification;

public enum NotificationResponseCode
{
    Invalid = -1,
    RequestInFlight = 1,
    RemoteNotificationsUnavailable = 2,
    TokenRefreshFailed = 3,
    InvalidChannelId = 4,
    UserCanceled = 5,
    InternalError = 6,
    PlatformError = 7,
}
