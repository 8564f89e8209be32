using Corvane.Platform;

namespace Tovarin.Game;

// The store and the player's data are saved apart, so the game can die with a purchase in the one and not in the other.
public static partial class IAPManager
{
    /// <summary>More packs of one kind than any player buys. A store that counts more is damaged.</summary>
    public const int MOST_PACKS_SOLD = 100_000;

    /// <summary>Awards whatever the store has sold and the player's data knows nothing of. It runs at every start.</summary>
    public static void awardInterruptedPurchases()
    {
        if (Service is not { } service)
        {
            return;
        }

        foreach (var product in GameInformation.getIAPs())
        {
            var sold = service.NumberPurchasedForProduct(product.iap_name, ProductState.VerificationSuccess);
            if (sold < 0 || sold > MOST_PACKS_SOLD)
            {
                Log.Warning($"The store says that {sold} of {product.iap_name} were bought, which no player could have done, "
                    + "so the count is taken as damage and nothing is awarded for it.");
            }
            else if (product.iap_name != AD_BUYOUT)
            {
                settlePacks(service, product, sold);
            }
            else if (sold > 0)
            {
                awardPurchase(product.iap_name);
            }
        }
    }

    private static void settlePacks(IIAPService service, GameInformation.IAPEntry pack, int sold)
    {
        var owed = sold - UserdataManager.getPacksAwarded(pack.iap_name);
        if (owed < 0)
        {
            // The store has lost its history. The shields stay, and the two counts go on from the same number.
            UserdataManager.setPacksAwarded(pack.iap_name, sold);
            return;
        }

        // Whatever the store still holds is either awarded already or owed, and a restore must not pay it again.
        service.ConsumePurchases(pack.iap_name, ProductState.VerificationSuccess);
        if (owed > 0)
        {
            Log.Info($"Awarding {owed} interrupted purchases of {pack.iap_name}");
            awardPacks(pack, owed);
        }
    }
}
