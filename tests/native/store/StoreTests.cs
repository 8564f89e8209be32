/*
 * Checks buying, handing over, restoring and the ledger on disk. A purchase opens a sheet on Desk,
 * the test answers it, and the purchase then stays outstanding until a Consume call hands it to
 * the game. Restart stands for a kill, so whatever is asserted after it must have come from the
 * saved ledger. The product descriptions are not kept across a restart, and tests that buy or
 * restore afterwards call Describe again.
 */
using Corvane.Platform;
using Tovarin.Native;
using static Corvane.Platform.IAP.ProductState;

namespace Tovarin.Tests.Native.Store;

public sealed class StoreTests : ModuleTest
{
    private const string Shields = "shield_tier1";
    private const string NoAds = "ad_buyout";

    /// <summary>
    /// Products have to be described before one can be bought, so each test starts with both.
    /// </summary>
    public StoreTests() => Describe();

    private static IIAPService Store => Service<IIAPService>();

    [IsolatedFact]
    public void A_purchase_survives_a_kill_and_is_handed_over_once()
    {
        // A consumable can be bought again before the first one is handed over, and each purchase
        // counts.
        Assert.Null(Buy(Shields));
        Assert.Null(Buy(Shields));
        Assert.Null(Buy(NoAds));

        Restart();
        Assert.Equal(3, Store.GetUnconsumedPurchases(VerificationSuccess).Count);
        // Asking for failed purchases gives nothing and must leave the verified ones outstanding
        // for the calls below.
        Assert.Empty(Store.ConsumeOutstandingPurchases(VerificationFailure));
        // Takes one of the two shields, so the next call finds just one left.
        var first = Store.ConsumePurchase(Shields, VerificationSuccess)!;
        var second = Assert.Single(Store.ConsumePurchases(Shields, VerificationSuccess));
        Assert.NotEqual(first.TransactionId, second.TransactionId);

        Restart();
        // The shields handed over before this restart must not return, so a handover has to be
        // saved as well as a purchase.
        Assert.Equal(NoAds, Assert.Single(Store.ConsumeOutstandingPurchases(VerificationSuccess)).ProductName);
        Assert.Empty(Store.ConsumeOutstandingPurchases(VerificationSuccess));
        // These totals count what was bought, including what has already been handed over: 2
        // shields and 1 ad removal make 3.
        Assert.Equal(2, Store.NumberPurchasedForProduct(Shields, VerificationSuccess));
        Assert.Equal(0, Store.NumberPurchasedForProduct(Shields, VerificationFailure));
        Assert.Equal(3, Store.TotalNumberOfProductsPurchased(VerificationSuccess));
    }

    [IsolatedFact]
    public void A_restore_brings_back_the_ad_removal_but_no_shields()
    {
        Buy(Shields);
        Buy(NoAds);
        // Empties the list of outstanding purchases, so whatever turns up after the restore was
        // brought back by it.
        Store.ConsumeOutstandingPurchases(VerificationSuccess);
        var key = Store.GetRestoreKey();

        Restart();
        Describe();
        Assert.Null(Store.RestorePurchases().Error);
        Assert.Equal(NoAds, Assert.Single(Store.ConsumeOutstandingPurchases(VerificationSuccess)).ProductName);
        Assert.Equal(IAPResponseCode.ItemAlreadyOwned, Store.PurchaseProduct(NoAds).Error?.Code);
        Assert.Equal(key, Store.GetRestoreKey());
    }

    [IsolatedFact]
    public void Nothing_is_sold_when_the_player_cancels_the_product_is_unknown_or_the_disk_is_full()
    {
        Assert.Equal(IAPResponseCode.UserCancelled, Buy(Shields, Sheet.Dismissed));
        Assert.Equal(IAPResponseCode.ProductNotFound, Store.PurchaseProduct("../../escape").Error?.Code);
        // Blocked last, so that the two refusals above fail for their own reasons and not for want
        // of writing.
        BlockWrites();
        Assert.Equal(IAPResponseCode.PlatformError, Buy(NoAds));

        Assert.Contains(Folder.Path, Assert.Single(Desk.Warnings));
        Assert.Equal(0, Store.TotalNumberOfProductsPurchased(VerificationSuccess));
        Assert.Empty(Store.ConsumeOutstandingPurchases(VerificationSuccess));
    }

    [IsolatedFact]
    public void A_double_click_buys_once()
    {
        var purchase = Store.PurchaseProduct(Shields);
        Assert.Equal(IAPResponseCode.RequestInFlight, Store.PurchaseProduct(Shields).Error?.Code);
        Desk.Answer(Sheet.Accepted);
        // Gives the same sheet its answer a second time, which must not add a purchase.
        Desk.LastAnswer!(Sheet.Accepted);

        Assert.Null(purchase.Error);
        Assert.Equal(1, Store.TotalNumberOfProductsPurchased(VerificationSuccess));
    }

    [IsolatedFact]
    public void A_damaged_ledger_falls_back_on_its_last_good_copy()
    {
        Buy(NoAds);
        Store.ConsumePurchases(NoAds, VerificationSuccess);
        // This is valid JSON, but 2 handed over of 1 bought is impossible, so the ledger's
        // contents must be checked and not just parsed.
        File.WriteAllText(Folder["purchases.json"], """{"ad_buyout": {"bought": 1, "handed": 2, "durable": true}}""");

        Restart();
        Assert.Equal(1, Store.NumberPurchasedForProduct(NoAds, VerificationSuccess));
        Assert.Contains("set aside", Assert.Single(Desk.Warnings));
    }

    [IsolatedFact]
    public void The_label_and_the_sheet_show_the_list_price()
    {
        // List prices are read from the start options, so the restart comes before the products
        // are described.
        Restart(new() { ListPrices = new Dictionary<string, float> { [Shields] = 24.99f } });
        Describe();
        var product = Store.GetProduct(Shields)!;
        Store.PurchaseProduct(Shields);

        Assert.Equal(("store.shields", "$24.99"), (product.ProductId, product.PriceString));
        Assert.Equal(new PurchaseSheet(Shields, "$24.99"), Desk.Sheet);
        Assert.Null(Store.GetProduct("shield_tier9"));
        Assert.Equal([Shields, NoAds], Store.GetProductNames());
    }

    private static void Describe() => Assert.Null(Store.SetPlatformProductDescription(
        [new(Shields, "store.shields", ProductType.Consumable), new(NoAds, "store.adfree", ProductType.Durable)]).Error);

    /// <summary>
    /// Only fits products that open a sheet. Unknown or already owned ones fail at once, so tests
    /// call PurchaseProduct for those directly.
    /// </summary>
    private IAPResponseCode? Buy(string product, int answer = Sheet.Accepted)
    {
        var purchase = Store.PurchaseProduct(product);
        // A wait of zero only polls: the purchase must stay open until the sheet is answered.
        Assert.False(purchase.WaitOne(0));
        Desk.Answer(answer);
        return purchase.Error?.Code;
    }
}
