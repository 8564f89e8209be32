/*
 * Adds an expiry date and a web order item to a subscription period, under JSON keys 4 to 6, which
 * follow the base class's 1 to 3.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.IAP;

public sealed class AutoRenewableSubscriptionPeriod : SubscriptionPeriod
{
    [JsonPropertyName("4")]
    public string? ExpiresDateUTC { get; set; }

    [JsonPropertyName("5")]
    public ulong ExpiresDateUnix { get; set; }

    [JsonPropertyName("6")]
    public string? WebOrderLineItem { get; set; }

    [JsonIgnore]
    public DateTime ExpiresDateTime => DateTimeExtensions.FromUnixTime(ExpiresDateUnix);
}
