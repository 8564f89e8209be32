namespace Tovarin.Platform;

public enum NotificationRegistrationType
{
    Local = 0,
    LocalAndRemote = 1,
}
