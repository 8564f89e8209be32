/*
 * Recovers purchases that the store holds but this game has not yet awarded, in coroutines run by
 * CoroutineManager. A restore asks the store for the player's purchases, waits for the answer,
 * then consumes and awards what is outstanding. The processing pass first has the store work
 * through purchases that still need it, then starts such a restore; a purchase that fails
 * verification leads here. Awards go through awardPurchase, which checks packs against the store's
 * count.
 */
using System.Collections;
using Corvane.Platform;
using static Tovarin.Game.LocalizationManager;

namespace Tovarin.Game;

// Purchases that were paid for earlier and never awarded here.
public static partial class IAPManager
{
    public static void attemptRestorePurchases(purchaseCallback? callback, bool dont_show_unavailable, bool dont_report_zero) =>
        CoroutineManager.AddCoroutine(executeRestorePurchases(callback, dont_show_unavailable, dont_report_zero));

    public static IEnumerator executeRestorePurchases(
        purchaseCallback? callback, bool dont_show_unavailable, bool dont_report_zero)
    {
        // A closed store has already been reported to the player by openStore, so
        // dont_show_unavailable governs only an error from the restore itself.
        if (openStore("canPurchase check failed for restore purchases call") is not { } service)
        {
            yield break;
        }

        Log.Info("IIAPService exists, attempting restore purchases");
        var response = service.RestorePurchases();
        yield return response;
        if (response.Error is { } error)
        {
            Log.Info("Restore purchases error: " + error.Code);
            if (error.Code != IAPResponseCode.UserCancelled && !dont_show_unavailable)
            {
                showPurchasingUnavailable();
            }

            yield break;
        }

        // The flag turns round here: dont_report_zero false becomes manual_command true, and the
        // prompt then appears even for a count of 0.
        consumeOutstandingPurchases(manual_command: !dont_report_zero);
        // Reached after a restore that brought nothing as well, so the callback means that the
        // store answered, not that something was awarded.
        callback?.Invoke();
    }

    /// <summary>Awards what the store still holds, and says how much. Only a player who asked is told of nothing.</summary>
    public static int consumeOutstandingPurchases(bool manual_command)
    {
        Log.Info("called consumeOutstandingPurchases");
        if (Service is not { } service)
        {
            Log.Info("IAP service is null");
            return 0;
        }

        var purchases = service.ConsumeOutstandingPurchases(ProductState.VerificationSuccess);
        Log.Info("Restored count " + purchases.Count);
        foreach (var purchase in purchases)
        {
            Log.Info("Processing an outstanding purchase named " + purchase.ProductName);
            awardPurchase(purchase.ProductName);
        }

        if (purchases.Count > 0 || manual_command)
        {
            var title = purchases.Count > 0
                ? getResolvedText("purchases_restored_title", $"{purchases.Count}")
                : getResolvedText("no_purchases_restored_title");
            UtilityPlatformManager.attemptShowInformativePromptWithResolvedStrings(
                title, getResolvedText("purchases_restored_body", service.GetRestoreKey()), getResolvedText("ok"));
        }

        // Counts what was handed over; awardPurchase may pass over a pack that is already paid.
        return purchases.Count;
    }

    public static void processUnprocessedPurchases() => CoroutineManager.AddCoroutine(doProcessPurchases());

    public static IEnumerator doProcessPurchases()
    {
        if (Service is not { } service)
        {
            yield break;
        }

        var waiting = service.HasPurchasesThatNeedProcessing();
        yield return waiting;
        if (waiting.Error is not null)
        {
            yield break;
        }

        if (!waiting.Value)
        {
            Log.Info("No unprocessed purchases");
            yield break;
        }

        Log.Info("Unprocessed purchases exist...");
        yield return service.ProcessPurchases();
        // With both flags false the player hears of an error or an empty result. The restore is a
        // coroutine of its own, and this routine ends without waiting for it.
        attemptRestorePurchases(
            () => Log.Info("Purchases restored after processing"), dont_show_unavailable: false, dont_report_zero: false);
    }
}
