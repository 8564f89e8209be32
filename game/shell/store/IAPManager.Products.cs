using Corvane.Platform;

namespace Tovarin.Game;

// The products as the store knows them.
public static partial class IAPManager
{
    public static void setProductDescriptions()
    {
        if (Service is not { } service)
        {
            return;
        }

        var descriptions = GameInformation.getIAPs().Select(entry => entry.iap_name).Select(key => new ProductDescription(
            key, getProductIdentifier(key), key == AD_BUYOUT ? ProductType.Durable : ProductType.Consumable));
        Log.Info("iap SetPlatformProductDescription");
        service.SetPlatformProductDescription(descriptions.ToList());
    }

    public static string getProductIdentifier(string? iap_key)
    {
        var suffix = iap_key switch
        {
            "shield_tier1" or "shield_tier3" or "shield_tier4" or "shield_tier5" => iap_key,

            // The store has it with two underscores, and an identifier cannot be changed once it is on sale.
            "shield_tier2" => "shield__tier2",
            AD_BUYOUT => "adfree",
            _ => null,
        };
        if (suffix is null)
        {
            Log.Error("IAP KEY NOT FOUND FOR " + iap_key);
            return "";
        }

        return GameSettings.Current.StorePrefix + suffix;
    }

    /// <summary>The price as the store words it.</summary>
    public static string getCostString(string iap_key)
    {
        if (Service is not { } service)
        {
            return "PRICE";
        }

        if (service.GetProduct(iap_key) is { } product)
        {
            return product.PriceString ?? "";
        }

        Log.Error("Product not found for key " + iap_key);
        return "NOT FOUND";
    }

    public static string getProductSKU(string internal_product_name) =>
        Services.Require<IIAPService>("No IAP Service found")?.GetProduct(internal_product_name)?.ProductId ?? "";

    /// <summary>The key by which support can find the player's purchases.</summary>
    public static string getHollithID() =>
        Services.Require<IIAPService>("IAP service not found") is { } service ? service.GetRestoreKey() ?? "" : "unknown";
}
