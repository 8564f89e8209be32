using System.Text.Json.Serialization;

namespace Corvane.Platform.IAP;

/// <summary>Ties the game's name for a product to the store's id.</summary>
public sealed class ProductDescription(string? name, string? productId, ProductType type)
{
    [JsonPropertyName("1")]
    public string? Name { get; set; } = name;

    [JsonPropertyName("2")]
    public string? ProductId { get; set; } = productId;

    [JsonPropertyName("3")]
    public ProductType Type { get; set; } = type;
}
