using System.Collections;
using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>Buys, restores and awards the products of the catalogue. A failure or a cancellation calls no callback.</summary>
public static partial class IAPManager
{
    public const string AD_BUYOUT = "ad_buyout";

    public delegate void purchaseCallback();

    private static IIAPService? Service => ServiceRegistry.GetService<IIAPService>();

    public static bool purchasingAvailable() => Service?.CanPurchase() ?? false;

    public static void showPurchasingUnavailable() =>
        UtilityPlatformManager.attemptShowInformativePrompt("purchasing_unavailable_title", "purchasing_unavailable_text", "ok");

    public static void showFeatureUnavilablePopup() => Log.Info("showFeatureUnavilablePopup Need a platform prompt here");

    /// <summary>Banners that are switched off remotely count too: there is nothing left to buy away.</summary>
    public static bool adBuyoutPurchased() =>
        Service?.NumberPurchasedForProduct(AD_BUYOUT, ProductState.VerificationSuccess) > 0 || !AdManager.bannersAreOn();

    public static void attemptPurchase(string iap_key, purchaseCallback? success_callback) =>
        CoroutineManager.AddCoroutine(executePurchase(iap_key, success_callback));

    public static IEnumerator executePurchase(string iap_key, purchaseCallback? success_callback)
    {
        if (openStore("Service.canPurchase = false") is not { } service)
        {
            yield break;
        }

        Log.Info("IIAPService exists, attempting purchase of " + iap_key);
        var response = service.PurchaseProduct(iap_key);
        yield return response;
        if (response.Error is { } error)
        {
            purchaseFailed(error.Code);
            yield break;
        }

        Log.Info("Purchase went through successfully");
        var handed_over = service.ConsumePurchases(iap_key, ProductState.VerificationSuccess).Count;

        // A store need not hand over a durable product, and removing the ads twice does no harm.
        var awards = iap_key == AD_BUYOUT ? 1 : handed_over;
        for (var i = 0; i < awards; i++)
        {
            Log.Info("Awarding purchase " + iap_key);
            awardPurchase(iap_key);
        }

        success_callback?.Invoke();
    }

    public static void awardPurchase(string? purchase_name)
    {
        if (purchase_name == AD_BUYOUT)
        {
            AdManager.disableAds();
            AnalyticsManager.setCustomDimension(
                UserdataManager.CustomDimensionFields.ads_removed, "TRUE", push_to_localytics: true);
        }
        else if (GameInformation.getIAPs().FirstOrDefault(entry => entry.iap_name == purchase_name) is { } pack)
        {
            if (paidInFull(pack))
            {
                Log.Info($"A purchase of {pack.iap_name} was handed over that the store's count says is paid already");
                return;
            }

            awardPacks(pack, 1);
        }
    }

    // A start pays what the store's count says is owed, and the store may hand the same purchases over in parts after it.
    private static bool paidInFull(GameInformation.IAPEntry pack) =>
        Service?.NumberPurchasedForProduct(pack.iap_name, ProductState.VerificationSuccess) is { } sold
        && sold is >= 0 and <= MOST_PACKS_SOLD
        && UserdataManager.getPacksAwarded(pack.iap_name) >= sold;

    /// <summary>Pays out a number of packs at once, in time that does not grow with the number.</summary>
    private static void awardPacks(GameInformation.IAPEntry pack, int count)
    {
        var shields = int.CreateSaturating((long)pack.payout * count);
        LevelManager.getInstance()?.incrementShieldCount(shields);

        // Set in one frame, the two reach the disk together or not at all.
        UserdataManager.incrementPurchasedShields(shields);
        UserdataManager.setPacksAwarded(pack.iap_name, UserdataManager.getPacksAwarded(pack.iap_name) + count);
        AnalyticsManager.sendShieldsPurchasedEvent(shields);
    }

    /// <summary>The service, when it is there and open for business. When it is closed, the player is told.</summary>
    private static IIAPService? openStore(string log_when_closed)
    {
        var service = Services.Require<IIAPService>("No IAP service found");
        if (service is null || service.CanPurchase())
        {
            return service;
        }

        Log.Info(log_when_closed);
        showPurchasingUnavailable();
        return null;
    }

    private static void purchaseFailed(IAPResponseCode code)
    {
        Log.Info("Purchasing error: " + code);
        if (code != IAPResponseCode.UserCancelled)
        {
            Log.Info("Not user cancelled");
            showPurchasingUnavailable();
        }

        // The player may have paid all the same.
        if (code is IAPResponseCode.LocalVerificationError or IAPResponseCode.RemoteVerificationError)
        {
            processUnprocessedPurchases();
        }
    }
}
