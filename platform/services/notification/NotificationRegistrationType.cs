/*
 * Selects what registration asks for; the number itself goes to the module.
 */
namespace Corvane.Platform.Notification;

public enum NotificationRegistrationType
{
    Local = 0,
    LocalAndRemote = 1,
}
