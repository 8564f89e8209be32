/*
 * Forwards store calls to the module and turns its answers into records. Request covers work that
 * completes by callback; the Ask and Collect helpers read state directly, and Try returns an error
 * or null. Enums cross as ints and records as JSON, so the enum numbers and JSON keys are part of
 * the contract with the module.
 */
namespace Corvane.Platform.IAP;

/// <inheritdoc cref="IIAPService"/>
public sealed unsafe class IAPService(nint nativeServicePtr) : NativeService<IAPResponseCode>(nativeServicePtr), IIAPService
{
    public static string ServiceId => "iap";

    /// <summary>
    /// ToList runs the sequence once and gives the writer a concrete list. A null sequence throws
    /// before the module is called.
    /// </summary>
    public ServiceResponse<IAPResponseCode> SetPlatformProductDescription(IEnumerable<ProductDescription> productInfo) =>
        Request(ZRIAPSetPlatformProductDescription, Json.Write(productInfo.ToList()));

    public ServiceResponse<IAPResponseCode> PurchaseProduct(string? productName) => Request(ZRIAPPurchaseProduct, productName);

    public List<PurchasedProduct> ConsumeOutstandingPurchases(ProductState productState) =>
        CollectList<PurchasedProduct>(ZRIAPConsumeOutstandingPurchases, (int)productState);

    /// <summary>
    /// The module answers with a list here too. The first entry is taken, and an empty list becomes
    /// null, meaning that nothing was there to consume.
    /// </summary>
    public PurchasedProduct? ConsumePurchase(string? productName, ProductState productState) =>
        CollectList<PurchasedProduct>(ZRIAPConsumePurchase, productName, (int)productState).FirstOrDefault();

    public List<PurchasedProduct> ConsumePurchases(string? productName, ProductState productState) =>
        CollectList<PurchasedProduct>(ZRIAPConsumePurchases, productName, (int)productState);

    public List<PurchasedProduct> GetUnconsumedPurchases(ProductState productState) =>
        CollectList<PurchasedProduct>(ZRIAPGetUnconsumedPurchases, (int)productState);

    public List<string> GetProductNames() => CollectNames(ZRIAPGetProductNames);

    public Product? GetProduct(string? productName) => CollectList<Product>(ZRIAPGetProduct, productName).FirstOrDefault();

    public List<Product> GetProducts() => CollectList<Product>(ZRIAPGetProducts);

    /// <summary>
    /// Without a readable record the value becomes an empty Subscriptions, so callers need no null
    /// check. The error still has to be looked at to tell that from a player without subscriptions.
    /// </summary>
    public ServiceResponse<IAPResponseCode, Subscriptions> GetSubscriptions() =>
        Request(ZRIAPGetSubscriptions, Callbacks.BytesResponse, json => json.ToRecord<Subscriptions>() ?? new());

    public int NumberPurchasedForProduct(string? productName, ProductState productState) =>
        Ask<int>(ZRIAPNumberPurchasedForProduct, productName, (int)productState);

    public int TotalNumberOfProductsPurchased(ProductState productState) =>
        Ask<int>(ZRIAPTotalNumberOfProductPurchased, (int)productState);

    /// <summary>
    /// The module sends the flag as a 32-bit integer, which ToBool converts.
    /// </summary>
    public ServiceResponse<IAPResponseCode, bool> HasPurchasesThatNeedProcessing() =>
        Request(ZRIAPHasPurchasesThatNeedProcessing, Callbacks.Int32Response, result => result.ToBool());

    public ServiceResponse<IAPResponseCode> ProcessPurchases() => Request(ZRIAPProcessPurchases);

    public bool CanPurchase() => AskFlag(ZRIAPCanPurchase);

    public bool HasProducts() => AskFlag(ZRIAPHasProducts);

    public void ClearPurchaseHistory() => Send(ZRIAPClearPurchaseHistory);

    public ServiceResponse<IAPResponseCode> RestorePurchases() => Request(ZRIAPRestorePurchases);

    public ServiceResponse<IAPResponseCode> RefreshProducts() => Request(ZRIAPRefreshProducts);

    public string? GetRestoreKey() => AskText(ZRIAPGetRestoreKey);

    public bool HasPendingAppstorePurchase() => AskFlag(ZRIAPHasPendingAppstorePurchase);

    public string? GetPendingAppstorePurchaseProductName() => AskText(ZRIAPGetPendingAppstorePurchaseProductName);

    /// <summary>
    /// Counts milliseconds from the Unix epoch and returns a UTC time: 1500 gives one and a half
    /// seconds after the epoch, and 0 the epoch itself. Check HasPendingAppstorePurchase first, as
    /// the result has no form for "none".
    /// </summary>
    public DateTime GetPendingAppstorePurchaseArrivalTimeUTC() =>
        DateTime.UnixEpoch.AddMilliseconds(Ask<ulong>(ZRIAPGetPendingAppstoreProductArrivalTimeInMillisecondsSinceEpoch));

    public ServiceResponse<IAPResponseCode> CompletePendingAppstorePurchase() => Request(ZRIAPCompletePendingAppstorePurchase);

    public void InvalidatePendingAppstorePurchase() => Send(ZRIAPInvalidatePendingAppstorePurchase);

    /// <summary>
    /// The length goes along because a native array doesn't carry its own. An empty array passes 0;
    /// a null one throws here.
    /// </summary>
    public PlatformError<IAPResponseCode>? UpdateAppstoreIapOrder(string[] productNameOrder) =>
        Try(ZRIAPUpdateAppstoreIapOrder, productNameOrder, productNameOrder.Length);

    public PlatformError<IAPResponseCode>? GetAppstoreProductVisibility(
        string? productName, out AppstoreProductVisibility visibility)
    {
        // The module writes through a pointer to this local, which is valid just for the duration
        // of the call. If it writes nothing, the 0 stays and reads as Default; a written 2 reads
        // as Visible.
        var slot = 0;
        var error = Try(ZRIAPGetAppstoreProductVisibility, productName, &slot);
        // Set even when there is an error, because an out parameter must be, so callers should
        // check the error first.
        visibility = (AppstoreProductVisibility)slot;
        return error;
    }

    public PlatformError<IAPResponseCode>? SetAppstoreProductVisibility(
        string? productName, AppstoreProductVisibility visibility) =>
        Try(ZRIAPSetAppstoreProductVisibility, productName, (int)visibility);
}
