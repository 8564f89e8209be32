/*
 * Holds the purchase data that subscription periods share under JSON keys 1 to 3, so a derived
 * type must number its own keys from 4.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.IAP;

/// <summary>What every period of a subscription has.</summary>
public abstract class SubscriptionPeriod
{
    [JsonPropertyName("1")]
    public string? PurchaseDateUTC { get; set; }

    [JsonPropertyName("2")]
    public ulong PurchaseDateUnix { get; set; }

    [JsonPropertyName("3")]
    public string? TransactionId { get; set; }

    /// <summary>
    /// Worked out from PurchaseDateUnix at each read, so it stays out of the JSON.
    /// </summary>
    [JsonIgnore]
    public DateTime PurchaseDateTime => DateTimeExtensions.FromUnixTime(PurchaseDateUnix);
}
