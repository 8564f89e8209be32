/*
 * Carries one auto-renewing subscription, read from JSON by numbered keys.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.IAP;

public sealed class AutoRenewableSubscription
{
    [JsonPropertyName("1")]
    public string? ProductName { get; set; }

    [JsonPropertyName("2")]
    public string? ProductId { get; set; }

    /// <summary>
    /// Null when the key is absent, so check before looping.
    /// </summary>
    [JsonPropertyName("3")]
    public List<AutoRenewableSubscriptionPeriod>? Periods { get; set; }

    [JsonPropertyName("4")]
    public string? OriginalPurchaseDateUTC { get; set; }

    [JsonPropertyName("5")]
    public ulong OriginalPurchaseDateUnix { get; set; }

    [JsonPropertyName("6")]
    public string? OriginalTransactionId { get; set; }

    /// <summary>
    /// Worked out from OriginalPurchaseDateUnix on each read, not from the text date, and kept out
    /// of the JSON because it has no setter.
    /// </summary>
    [JsonIgnore]
    public DateTime OriginalPurchaseDateTime => DateTimeExtensions.FromUnixTime(OriginalPurchaseDateUnix);
}
