using System.Text.Json.Serialization;

namespace Tovarin.Platform;

public sealed class NonRenewableSubscription
{
    [JsonPropertyName("1")]
    public string? ProductName { get; set; }

    [JsonPropertyName("2")]
    public string? ProductId { get; set; }

    [JsonPropertyName("3")]
    public List<NonRenewableSubscriptionPeriod>? Periods { get; set; }
}
