/*
 * Holds one non-renewable product with its periods as a JSON record with digit keys; an absent key
 * leaves null.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.IAP;

public sealed class NonRenewableSubscription
{
    [JsonPropertyName("1")]
    public string? ProductName { get; set; }

    [JsonPropertyName("2")]
    public string? ProductId { get; set; }

    [JsonPropertyName("3")]
    public List<NonRenewableSubscriptionPeriod>? Periods { get; set; }
}
