using Corvane.Platform;

namespace Tovarin.Game;

// The store and the player's data are saved apart, so the game can die with a purchase in the one and not in the other.
public static partial class IAPManager
{
    /// <summary>Awards whatever the store has sold and the player's data knows nothing of. It runs at every start.</summary>
    public static void awardInterruptedPurchases()
    {
        if (Service is not { } service)
        {
            return;
        }

        foreach (var product in GameInformation.getIAPs().Select(entry => entry.iap_name))
        {
            var sold = service.NumberPurchasedForProduct(product, ProductState.VerificationSuccess);
            if (product != AD_BUYOUT)
            {
                settlePacks(service, product, sold);
            }
            else if (sold > 0)
            {
                awardPurchase(product);
            }
        }
    }

    private static void settlePacks(IIAPService service, string pack, int sold)
    {
        var owed = sold - UserdataManager.getPacksAwarded(pack);
        if (owed < 0)
        {
            // The store has lost its history. The shields stay, and the two counts go on from the same number.
            UserdataManager.setPacksAwarded(pack, sold);
            return;
        }

        // Whatever the store still holds is either awarded already or owed, and a restore must not pay it again.
        service.ConsumePurchases(pack, ProductState.VerificationSuccess);
        for (var i = 0; i < owed; i++)
        {
            Log.Info("Awarding interrupted purchase " + pack);
            awardPurchase(pack);
        }
    }
}
