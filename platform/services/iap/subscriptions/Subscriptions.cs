using System.Text.Json.Serialization;

namespace Tovarin.Platform;

public sealed class Subscriptions
{
    [JsonPropertyName("1")]
    public List<NonRenewableSubscription>? NonRenewable { get; set; }

    [JsonPropertyName("2")]
    public List<AutoRenewableSubscription>? AutoRenewable { get; set; }
}
