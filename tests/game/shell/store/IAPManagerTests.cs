/*
 * Drives the shop from the purchase sheet to the shield count, and cuts purchases short at
 * different stages to see what a later start makes of them. Buy goes through IAPManager and counts
 * its callbacks, while PayWithoutAward goes straight to the store service, so the payment exists
 * but nobody awards it. Tests about recovery then quit and run StartOwning on the same data
 * folder. The expected totals build on the one shield that a fresh start shows.
 */
using Corvane.Platform;
using Tovarin.Game;

namespace Tovarin.Tests.Game.Shell.Store;

public sealed class IAPManagerTests : ShellTest
{
    /// <summary>
    /// Counts the completion callbacks that IAPManager makes, which tells an award reported to the
    /// caller from one that merely raised the shield count.
    /// </summary>
    private int _callbacks;

    private static IIAPService Store => ServiceRegistry.GetService<IIAPService>()!;

    [IsolatedFact]
    public void A_pack_bought_in_a_run_counts_at_once_and_is_reported()
    {
        Start();
        LevelLoader.loadSceneWithLoadingScreen("brevin");
        Game.RunUntil(() => !LevelLoader.isLoadingInProgress());

        Buy("shield_tier3");
        Assert.Contains("No money is charged in this edition.", SheetTexts);
        Assert.Contains("List price: $4.99", SheetTexts);
        Answer("PurchaseSheet/Accept");

        // The pack holds 15 shields, and with the one from the start that makes 16, both in the
        // saved data and in the running level.
        Assert.Equal((1, 16, 16), (_callbacks, UserdataManager.getTotalShields(), LevelManager.getInstance()!.available_shields));
        Assert.StartsWith("BUY_SHIELDS SHIELDS_BOUGHT=15 SHIELDS_OWNED=16 ", Assert.Single(Events("BUY_SHIELDS")));
    }

    [IsolatedFact]
    public void A_cancelled_purchase_changes_nothing_and_shows_nothing()
    {
        Start();
        Buy("shield_tier5");
        Answer("PurchaseSheet/Cancel");

        Assert.Equal((0, 1), (_callbacks, UserdataManager.getTotalShields()));
        Assert.Equal(0, Store.TotalNumberOfProductsPurchased(ProductState.VerificationSuccess));
        Assert.Empty(Events("BUY_SHIELDS"));
        Assert.Null(OpenSheet);
    }

    [IsolatedFact]
    public void A_purchase_also_pays_out_an_earlier_one_that_was_never_awarded()
    {
        Start();
        PayWithoutAward("shield_tier2");

        Buy("shield_tier2");
        Answer("PurchaseSheet/Accept");

        // Both packs of five are paid, so 1 + 5 + 5 = 11, but the callback comes once because the
        // earlier payment had none.
        Assert.Equal((1, 11), (_callbacks, UserdataManager.getTotalShields()));
    }

    [IsolatedFact]
    public void When_the_store_hands_nothing_over_a_pack_is_not_paid_out_but_the_ads_still_go()
    {
        Start();
        AdManager.attemptShowBannerAd("gameplay");
        foreach (var product in (string[])["shield_tier2", "ad_buyout"])
        {
            Buy(product);
            // The handler is called directly so that no frame runs between the payment and the
            // next line, which takes the purchase out of the store before the game can. After the
            // two steps the shields are still 1, while the ad removal holds without a handover.
            Scenes.FindObject("Accept")!.Get<UiButton>().OnClick!();
            Assert.Single(Store.ConsumePurchases(product, ProductState.VerificationSuccess));
            Game.Step(2);
        }

        Assert.Equal(1, UserdataManager.getTotalShields());
        Assert.Null(Scenes.FindObject("Banner"));
        Assert.True(IAPManager.adBuyoutPurchased());
        Assert.Equal("TRUE", UserdataManager.getCustomDimensions()[0]);
    }

    [IsolatedFact]
    public void A_purchase_that_fails_tells_the_player_and_calls_nobody_back()
    {
        Start();
        // No price is known for this product, so no purchase sheet opens, and Buy, which waits for
        // one, would not do here.
        IAPManager.attemptPurchase("shield_tier9", () => _callbacks++);
        WaitForSheet("DialogSheet");

        Assert.Equal(("The shop is closed", 0), (SheetTexts[0], _callbacks));
    }

    /// <summary>
    /// The one owed pack adds two shields to the first, giving 3. With nothing owed, a restore
    /// asked for by hand says so, while an automatic one stays silent. The callback comes once in
    /// all three rows.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true, true, "Purchases restored: 1", 3)]
    [InlineData(false, false, "Nothing to restore", 1)]
    [InlineData(false, true, null, 1)]
    public void Restoring_awards_what_is_owed_and_says_so(bool owed, bool automatic, string? title, int shields)
    {
        Start();
        if (owed)
        {
            PayWithoutAward("shield_tier1");
        }

        IAPManager.attemptRestorePurchases(() => _callbacks++, false, dont_report_zero: automatic);
        Game.Step(5);

        Assert.Equal(
            (1, shields, title), (_callbacks, UserdataManager.getTotalShields(), OpenSheet is null ? null : SheetTexts[0]));
        Assert.True(title is null || SheetTexts[1].EndsWith(IAPManager.getHollithID()));
    }

    /// <summary>
    /// The stages differ in who knows of the payment: only the store, the store after its handover
    /// but not the game, or both. The last row passes both the "saved" and the "ledger" test below,
    /// so the award is saved first and the ledger file is then deleted.
    /// </summary>
    [IsolatedTheory]
    [InlineData("paid")]
    [InlineData("handed over")]
    [InlineData("saved")]
    [InlineData("saved, but not in the ledger")]
    public void Wherever_a_kill_cuts_a_purchase_short_the_next_start_has_it_exactly_once(string reached)
    {
        Start();
        PayWithoutAward("shield_tier2");
        PayWithoutAward("ad_buyout");
        if (reached == "handed over")
        {
            Store.ConsumeOutstandingPurchases(ProductState.VerificationSuccess);
        }
        else if (reached.StartsWith("saved"))
        {
            IAPManager.consumeOutstandingPurchases(manual_command: false);
        }

        Quit();
        if (reached.EndsWith("ledger"))
        {
            // Its last good copy is the one from before the purchases were handed over.
            File.Delete(Folder["purchases.json"]);
        }

        // Either run must show 6, the first shield and one pack of five. The second run proves
        // that the first did not leave the pack to be paid again.
        Isolation.Run(StartOwning, Folder.Path, 6, true);
        Isolation.Run(StartOwning, Folder.Path, 6, true);
    }

    [IsolatedFact]
    public void A_store_that_lost_its_history_takes_no_shields_and_its_next_sale_is_still_safe()
    {
        // The player's data says that three packs were awarded, but the folder has no ledger to
        // match. The store is disposed before the start opens the same folder.
        using (var saved = new KeyValueStore(Folder.Path))
        {
            saved.SetInt("initialized", 1);
            saved.SetInt("total_shields", 15);
            saved.SetInt("packs_awarded_shield_tier2", 3);
        }

        Start();
        PayWithoutAward("shield_tier2");
        Quit();

        // The saved 15 are kept, the new pack adds 5, and the start itself adds one, which makes
        // 21. Had the new sale been set against the three packs already awarded, it would have
        // paid nothing.
        Isolation.Run(StartOwning, Folder.Path, 21, false);
    }

    /// <summary>
    /// Processing takes both a verification error and a waiting purchase. An error with nothing
    /// waiting, or an outright failed verification, leaves the single shield and processes nothing.
    /// </summary>
    [IsolatedTheory]
    [InlineData(nameof(IAPResponseCode.LocalVerificationError), true, true)]
    [InlineData(nameof(IAPResponseCode.RemoteVerificationError), true, true)]
    [InlineData(nameof(IAPResponseCode.RemoteVerificationError), false, false)]
    [InlineData(nameof(IAPResponseCode.RemoteVerificationFailed), true, false)]
    public void A_receipt_that_could_not_be_checked_is_processed_and_then_restored(string code, bool waiting, bool restored)
    {
        Start();
        DoubtfulStore.Install(Enum.Parse<IAPResponseCode>(code), waiting);

        Buy("shield_tier1");
        Answer("PurchaseSheet/Accept");
        // The failure is told first in every row, and the restore sheet can only follow once this
        // dialog is closed.
        Assert.Equal("The shop is closed", SheetTexts[0]);
        Answer("DialogSheet/Button0");
        Game.StepSeconds(1);

        Assert.Equal(
            restored ? (1, 3, "Purchases restored: 1") : (0, 1, null),
            (DoubtfulStore.TimesProcessed, UserdataManager.getTotalShields(), OpenSheet is null ? null : SheetTexts[0]));
        // Even a restored pack does not call the buyer back, since the purchase itself was
        // reported as failed.
        Assert.Equal(0, _callbacks);
    }

    [IsolatedFact]
    public void Products_have_the_identifiers_and_prices_that_the_store_knows()
    {
        // Asked before the start, the price is only a placeholder word. After it, a known product
        // has its price and an unknown one gives NOT FOUND.
        Assert.Equal("PRICE", IAPManager.getCostString("shield_tier1"));
        Start();

        // The order is that of getIAPs, and the double underscore in the second identifier is
        // expected, so tidying it would break the match with the store.
        Assert.Equal(
            ["shield_tier1", "shield__tier2", "shield_tier3", "shield_tier4", "shield_tier5", "adfree"],
            GameInformation.getIAPs()
                .Select(entry => IAPManager.getProductSKU(entry.iap_name).Replace("org.example.tovarin.", "")));
        Assert.Equal(
            ("$24.99", "NOT FOUND"), (IAPManager.getCostString("shield_tier5"), IAPManager.getCostString("shield_tier9")));
    }

    /// <summary>
    /// A banner is asked for and must be missing when the ads were bought. The first check comes
    /// before the restore, so it shows what the start alone paid, and the second shows that a
    /// restore adds nothing.
    /// </summary>
    private static void StartOwning(string folder, int shields, bool adsRemoved)
    {
        using var game = StartIn(folder);
        AdManager.attemptShowBannerAd("gameplay");
        Assert.Equal((shields, adsRemoved), (UserdataManager.getTotalShields(), Scenes.FindObject("Banner") is null));

        IAPManager.consumeOutstandingPurchases(manual_command: false);
        Assert.Equal(shields, UserdataManager.getTotalShields());
    }

    /// <summary>
    /// Stops with the sheet open, so the test itself decides between accepting and cancelling.
    /// </summary>
    private void Buy(string product)
    {
        IAPManager.attemptPurchase(product, () => _callbacks++);
        WaitForSheet("PurchaseSheet");
    }

    // As when the game is closed between the payment and its award.
    private void PayWithoutAward(string product)
    {
        Store.PurchaseProduct(product);
        Answer("PurchaseSheet/Accept");
    }
}
