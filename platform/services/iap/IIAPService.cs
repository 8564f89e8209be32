namespace Corvane.Platform.IAP;

/// <summary>The store. Products go by the game's own names; consuming hands a purchase over, once.</summary>
public interface IIAPService
{
    ServiceResponse<IAPResponseCode> SetPlatformProductDescription(IEnumerable<ProductDescription> productInfo);

    /// <summary>Success means that the product was bought and its receipt verified.</summary>
    ServiceResponse<IAPResponseCode> PurchaseProduct(string? productName);

    List<PurchasedProduct> ConsumeOutstandingPurchases(ProductState productState);

    PurchasedProduct? ConsumePurchase(string? productName, ProductState productState);

    List<PurchasedProduct> ConsumePurchases(string? productName, ProductState productState);

    List<PurchasedProduct> GetUnconsumedPurchases(ProductState productState);

    List<string> GetProductNames();

    Product? GetProduct(string? productName);

    List<Product> GetProducts();

    ServiceResponse<IAPResponseCode, Subscriptions> GetSubscriptions();

    int NumberPurchasedForProduct(string? productName, ProductState productState);

    int TotalNumberOfProductsPurchased(ProductState productState);

    ServiceResponse<IAPResponseCode, bool> HasPurchasesThatNeedProcessing();

    ServiceResponse<IAPResponseCode> ProcessPurchases();

    bool CanPurchase();

    bool HasProducts();

    void ClearPurchaseHistory();

    ServiceResponse<IAPResponseCode> RestorePurchases();

    ServiceResponse<IAPResponseCode> RefreshProducts();

    /// <summary>The id of the player's Hollith account, through which purchases are restored.</summary>
    string? GetRestoreKey();

    /// <summary>Whether a purchase that was started on the store's own page is waiting for us.</summary>
    bool HasPendingAppstorePurchase();

    string? GetPendingAppstorePurchaseProductName();

    DateTime GetPendingAppstorePurchaseArrivalTimeUTC();

    ServiceResponse<IAPResponseCode> CompletePendingAppstorePurchase();

    void InvalidatePendingAppstorePurchase();

    PlatformError<IAPResponseCode>? UpdateAppstoreIapOrder(string[] productNameOrder);

    PlatformError<IAPResponseCode>? GetAppstoreProductVisibility(
        string? productName, out AppstoreProductVisibility visibility);

    PlatformError<IAPResponseCode>? SetAppstoreProductVisibility(
        string? productName, AppstoreProductVisibility visibility);
}
