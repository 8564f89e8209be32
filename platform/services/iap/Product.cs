/*
 * Filled from JSON by numbered keys.
 */
using System.Text.Json.Serialization;

namespace Corvane.Platform.IAP;

/// <summary>A product as the store offers it.</summary>
public sealed class Product
{
    [JsonPropertyName("1")]
    public string? ProductName { get; set; }

    [JsonPropertyName("2")]
    public string? ProductId { get; set; }

    /// <summary>
    /// A float holds most prices inexactly, 0.99 for instance, so show PriceString to players and
    /// don't compare this for equality.
    /// </summary>
    [JsonPropertyName("3")]
    public float Price { get; set; }

    [JsonPropertyName("4")]
    public string? CurrencyCode { get; set; }

    [JsonPropertyName("5")]
    public string? PriceString { get; set; }

    [JsonPropertyName("6")]
    public string? Title { get; set; }

    [JsonPropertyName("7")]
    public string? Description { get; set; }
}
