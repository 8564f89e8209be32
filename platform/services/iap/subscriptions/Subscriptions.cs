/*
 * Keeps non-renewable and auto-renewable subscriptions in separate lists, either of which is null
 * when its key is absent.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.IAP;

public sealed class Subscriptions
{
    [JsonPropertyName("1")]
    public List<NonRenewableSubscription>? NonRenewable { get; set; }

    [JsonPropertyName("2")]
    public List<AutoRenewableSubscription>? AutoRenewable { get; set; }
}
