/*
 * Describes one scheduled notification under JSON keys 1 to 7. The texts start out empty, so an
 * absent key leaves empty text and not null.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.Notification;

/// <summary>A notification that has been scheduled.</summary>
public sealed class LocalNotification
{
    /// <summary>
    /// CancelScheduledLocalNotification sends this value alone to pick out the notification.
    /// </summary>
    [JsonPropertyName("1")]
    public string Id { get; set; } = "";

    [JsonPropertyName("2")]
    public string Message { get; set; } = "";

    [JsonPropertyName("3")]
    public string Action { get; set; } = "";

    [JsonPropertyName("4")]
    public string LaunchUrl { get; set; } = "";

    [JsonPropertyName("5")]
    public string Category { get; set; } = "";

    [JsonPropertyName("6")]
    public string ChannelId { get; set; } = "";

    /// <summary>
    /// Signed here, although the description used for scheduling has an unsigned count.
    /// </summary>
    [JsonPropertyName("7")]
    public int BadgeCount { get; set; }

    public override string ToString() => $"Id: {Id}\nMessage: {Message}\nAction: {Action}\nLaunchUrl: {LaunchUrl}\n"
        + $"Category: {Category}\nChannelId: {ChannelId}\nBadgeCount: {BadgeCount}\n";
}
