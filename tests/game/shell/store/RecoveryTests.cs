/*
 * Prepares a ledger, saved player data or a native answer, starts the game, and checks how many
 * shields the start pays out. Most tests then start again on the same folder, because an award
 * must neither be lost nor repeated. Data written by hand goes in before the start, and a replaced
 * entry point must be in place before the game first asks it. The totals include the one shield
 * that a start adds to an empty count.
 */
using System.Runtime.InteropServices;
using Corvane.Platform;
using Tovarin.Content;
using Tovarin.Game;
using Tovarin.Native;
using Tovarin.Playtest;
using static Corvane.Platform.EntryPoint;

namespace Tovarin.Tests.Game.Shell.Store;

/// <summary>What every start pays out of the store's ledger, whatever the ledger and the player's data say.</summary>
public sealed unsafe class RecoveryTests : ShellTest
{
    /// <summary>
    /// Static because Claim is an unmanaged entry point and has no instance to read from. It is set
    /// before the game runs.
    /// </summary>
    private static int s_answer;

    /// <summary>
    /// Leaves out lines that were also logged as errors, so a match here is a warning and nothing
    /// worse.
    /// </summary>
    private IEnumerable<string> Warnings =>
        Game.Logged(LogKind.Warning).Where(line => !Game.Logged(LogKind.Error).Contains(line));

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_bought_after_the_debug_wipe_is_still_owned_at_the_next_start(bool olderEditionTellsShields)
    {
        Start(new() { Debug = true });
        Buy("shield_tier2");
        Climb.Begin(Game, "brevin");
        Game.Click("Wrench");
        Game.Click("Drawer/Clear data");
        // The wipe takes the first pack's five shields from the count, but not its purchase from
        // the store. The next start therefore owns both packs: 1 + 5 + 5 = 11.
        Assert.Equal(1, UserdataManager.getTotalShields());
        Buy("shield_tier2");
        Quit();

        // A module that cannot tell the older edition's shields leaves the count as it stood, and what was paid with it.
        Isolation.Run(olderEditionTellsShields ? StartOwning : StartOwningWithoutOlderShields, Folder.Path, 11);
        Isolation.Run(StartOwning, Folder.Path, 11);
    }

    /// <summary>
    /// A pack is two shields, so 100,000 of them and the first shield make 200,001. In the third
    /// row 99,990 packs are already saved as 199,980 shields, and the ten still owed add 20 and the
    /// start one. From 100,001 on, the count is taken for damage and pays nothing, which leaves 1.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1, 0, 0, 3)]
    [InlineData(100_000, 0, 0, 200_001)]
    [InlineData(100_000, 99_990, 99_990, 200_001)]
    [InlineData(100_001, 0, 0, 1)]
    [InlineData(int.MaxValue, 0, 0, 1)]
    [InlineData(int.MaxValue, int.MaxValue, 0, 1)]
    public void Owed_packs_are_paid_at_once_and_a_count_no_player_reaches_is_damage(
        int bought, int handed, int awarded, int shields)
    {
        var damaged = bought > 100_000;
        // The saved total has to agree with the packs marked as awarded, at two shields each, or
        // the sums in the rows would not come out.
        using (var saved = new KeyValueStore(Folder.Path))
        {
            saved.SetInt("initialized", 1);
            saved.SetInt("total_shields", awarded * 2);
            saved.SetInt("packs_awarded_shield_tier1", awarded);
        }

        File.WriteAllText(
            Folder["purchases.json"],
            $$"""{"shield_tier1": {"bought": {{bought}}, "handed": {{handed}}, "durable": false} }""");

        // Counted in bytes rather than seconds, which a busy machine stretches. A start allocates about 7 MB, however many
        // purchases the ledger holds.
        var memory = GC.GetAllocatedBytesForCurrentThread();
        Start();
        // Above the usual 7 MB this leaves 13 MB, or about 130 bytes for each of 100,000
        // purchases, so a start that built an object or a log line for each would soon go over.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - memory, 0, 20_000_000);

        Assert.Equal(shields, UserdataManager.getTotalShields());

        // The store hands the rest over in parts after the start has paid for them, and a restore pays nothing again.
        IAPManager.consumeOutstandingPurchases(manual_command: false);
        Assert.Equal(shields, UserdataManager.getTotalShields());
        // However many packs are paid, they are reported in one event at most.
        Assert.InRange(Events("BUY_SHIELDS").Length, 0, 1);
        Assert.Equal(damaged, Warnings.Any(line => line.Contains($"{bought} purchases of shield_tier1")));
        Quit();
        Isolation.Run(StartOwning, Folder.Path, shields);
    }

    [IsolatedTheory]
    [InlineData(int.MaxValue)]
    [InlineData(-3)]
    public void A_store_that_claims_an_impossible_count_is_named_and_pays_nothing(int count)
    {
        s_answer = count;
        // Built by hand instead of through Start, because the entry point has to be replaced after
        // the driver exists and before the run to the menu asks for the counts.
        using var game = new GameDriver(new() { DataFolder = Folder.Path }, StartupScene.Build);
        NativeModule.Use(new Dictionary<string, nint>(DesktopModule.EntryPoints)
        {
            [nameof(ZRIAPNumberPurchasedForProduct)] = (nint)(delegate* unmanaged<nint, nint, int, int>)&Claim,
        });
        UserdataManager.setFirstPurchaseRestorationCompleted();
        game.RunToMenu();

        Assert.Equal(1, UserdataManager.getTotalShields());
        Assert.Contains(game.Logged(LogKind.Warning), line => line.Contains($"{count} of shield_tier5"));
        Assert.Empty(Events("BUY_SHIELDS"));
    }

    [IsolatedFact]
    public void The_shield_count_stops_at_the_largest_number_instead_of_turning_negative()
    {
        using (var saved = new KeyValueStore(Folder.Path))
        {
            saved.SetInt("initialized", 1);
            // The smallest pack would already pass the limit from here, and a plain int sum would
            // wrround to a negative number.
            saved.SetInt("total_shields", int.MaxValue - 1);
        }

        Start();
        Buy("shield_tier5");
        LevelLoader.loadSceneWithLoadingScreen("brevin");
        Game.RunUntil(() => !LevelLoader.isLoadingInProgress());
        // The first pack was bought in the menu, and this one in a run, where the level keeps a
        // count of its own that must stop at the same limit.
        Buy("shield_tier5");

        Assert.Equal(int.MaxValue, UserdataManager.getTotalShields());
        Assert.Equal(int.MaxValue, LevelManager.getInstance()!.available_shields);
    }

    private static void StartOwning(string folder, int shields)
    {
        using var game = StartIn(folder);
        Assert.Equal(shields, UserdataManager.getTotalShields());
    }

    /// <summary>
    /// The entry is taken out before the startup scene is built, so the game finds it missing from
    /// its first call on.
    /// </summary>
    private static void StartOwningWithoutOlderShields(string folder, int shields)
    {
        using var game = StartIn(folder, firstScene: scene =>
        {
            NativeModule.Use(DesktopModule.EntryPoints.Where(entry => entry.Key != nameof(ZR_TV_GetPurchasedShields))
                .ToDictionary());
            StartupScene.Build(scene);
        });
        Assert.Equal(shields, UserdataManager.getTotalShields());
    }

    /// <summary>
    /// Gives the same count for every product and state, so the warning about shield_tier5 is one
    /// case of it.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Claim(nint service, nint product, int state) => s_answer;

    private void Buy(string product)
    {
        IAPManager.attemptPurchase(product, null);
        WaitForSheet("PurchaseSheet");
        Answer("PurchaseSheet/Accept");
    }
}
