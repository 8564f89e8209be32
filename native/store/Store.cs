using System.Globalization;
using System.Text.Json;

namespace Tovarin.Native;

/// <summary>The shop counter: the products that the game has described, and the sheet that sells one for no money.</summary>
internal sealed class Store(Ledger ledger, SheetQueue sheets, IReadOnlyDictionary<string, float> listPrices)
{
    private Product[] _products = [];

    private enum ProductType
    {
        Consumable,
        Durable,
        Subscription,
    }

    public IEnumerable<string> Names => _products.Select(product => product.Name);

    public void Describe(string descriptions)
    {
        using var document = JsonDocument.Parse(descriptions);
        _products =
        [
            .. document.RootElement.EnumerateArray().Select(entry => new Product(
                entry.GetProperty("1").GetString() ?? "",
                entry.GetProperty("2").GetString(),
                (ProductType)entry.GetProperty("3").GetInt32())),
        ];
    }

    /// <summary>One product, or all of them, as JSON records.</summary>
    public byte[] Listing(string? name) => Json.Records(_products
        .Where(product => name is null || product.Name == name)
        .Select(product => new object?[] { product.Name, product.Id, Price(product), "USD", Label(product), product.Name, "" }));

    public void Sell(Reply reply, string name)
    {
        var product = Array.Find(_products, product => product.Name == name);
        if (ObstacleTo(product) is { } obstacle)
        {
            reply.Fail(obstacle);
            return;
        }

        sheets.Show(new PurchaseSheet(name, Label(product!)), reply, StoreFailures.Cancelled, button => reply.Finish(
            button != Sheet.Accepted ? StoreFailures.Cancelled
            : ledger.Add(name, product!.Type == ProductType.Durable) ? null
            : StoreFailures.NotSaved));
    }

    private Failure? ObstacleTo(Product? product) => product switch
    {
        null => _products.Length == 0 ? StoreFailures.NotDescribed : StoreFailures.NotFound,
        { Type: ProductType.Subscription } => StoreFailures.NotSupported,
        { Type: ProductType.Durable } when ledger.CountOf(product.Name) > 0 => StoreFailures.AlreadyOwned,
        _ => sheets.Holds<PurchaseSheet>() ? StoreFailures.InFlight : null,
    };

    private float Price(Product product) => listPrices.GetValueOrDefault(product.Name);

    private string Label(Product product) => string.Create(CultureInfo.InvariantCulture, $"${Price(product):0.00}");

    private sealed record Product(string Name, string? Id, ProductType Type);
}
