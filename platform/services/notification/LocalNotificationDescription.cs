/*
 * Carries the content of a notification to the scheduling calls, which take its time separately.
 */
namespace Corvane.Platform.Notification;

/// <summary>A notification to schedule.</summary>
public struct LocalNotificationDescription
{
    /// <summary>
    /// A null ChannelId is not replaced by this; a caller that wants it must assign it.
    /// </summary>
    public const string DefaultChannelId = "default";

    public string? Message;
    public string? Action;
    public string? Category;
    public string? ChannelId;
    public string? LaunchUrl;
    public uint BadgeCount;
}
