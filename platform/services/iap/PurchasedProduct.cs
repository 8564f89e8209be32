using System.Text.Json.Serialization;

namespace Corvane.Platform.IAP;

/// <summary>One purchase. Its text leaves the receipt out, so it is safe to log.</summary>
public sealed class PurchasedProduct
{
    [JsonPropertyName("1")]
    public string? ProductName { get; set; }

    [JsonPropertyName("2")]
    public string? JsonReceiptData { get; set; }

    [JsonPropertyName("3")]
    public string? TransactionId { get; set; }

    [JsonPropertyName("4")]
    public bool IsSandbox { get; set; }

    public override string ToString() => $"ProductName: {ProductName}\n"
        + (string.IsNullOrEmpty(TransactionId) ? "TransactionId: No transaction id\n" : $"TransactionId: {TransactionId}\n")
        + $"IsSandbox: {IsSandbox}\n";
}
