using System.Text.Json;
using Corvane.Platform;
using Corvane.Platform.GoogleGame;
using Corvane.Platform.IAP;
using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Scores and buys in the whole game as fast as it can, printing its holdings, until it is killed.</summary>
public sealed class Victim(GameDriver game)
{
    private const string Theme = "brevin";
    private const int RoundsBetweenSuspensions = 3;
    private const int WipeOneRoundIn = 25;
    private const string Accept = "PurchaseSheet/Accept";
    private const string Notice = "DialogSheet/Panel/Button0";

    // Far longer than anyone waits to kill it. It only ends a victim whose killer has died.
    private static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(1);

    private readonly GameInformation.IAPEntry[] _packs = [.. GameInformation.getIAPs().Where(product => product.payout > 0)];

    /// <summary>Its first line is what the start found. The second comes once saving and buying are under way.</summary>
    public void Play()
    {
        var (random, born) = (new Random(game.Options.Seed), DateTime.UtcNow);
        game.RunToMenu();
        UserdataManager.setFirstPurchaseRestorationCompleted();
        var savedScore = UserdataManager.getHighScore(Theme);
        for (var round = 1; DateTime.UtcNow - born < LongestLife; round++)
        {
            Console.WriteLine(JsonSerializer.Serialize(Count(savedScore)));
            if (random.Next(WipeOneRoundIn) == 0)
            {
                // What the debug control "Clear data" does. The score goes with it, so none is promised from here on.
                savedScore = 0;
                Console.WriteLine(JsonSerializer.Serialize(Count(savedScore)));
                Host.Store.Clear();
            }

            var score = UserdataManager.getHighScore(Theme) + random.Next(1, 100);
            UserdataManager.setHighScore(Theme, score);
            GameServiceManager.reportScoresToLeaderboards(score, Theme);
            Buy(random.GetItems(_packs, 1)[0].iap_name);

            // Only a suspension waits for the player's data to be written.
            if (round % RoundsBetweenSuspensions == 0)
            {
                game.Suspend();
                game.Resume();
                savedScore = score;
            }
        }
    }

    private void Buy(string pack)
    {
        var awarded = false;
        IAPManager.attemptPurchase(pack, () => awarded = true);

        // The first start looks for purchases to restore a second after the menu opens, and may find one that is on its
        // way: the notice that it was restored is then in front of the offer, and a player would close it.
        game.RunUntil(() => game.CanClick(Accept) || game.CanClick(Notice));
        if (!game.CanClick(Accept))
        {
            game.Click(Notice);
        }

        game.Click(Accept);
        game.RunUntil(() => awarded);
    }

    private Holdings Count(int savedScore)
    {
        var (store, boards) = (ServiceRegistry.GetService<IIAPService>()!, ServiceRegistry.GetService<IGoogleGameService>()!);
        return new(
            _packs.Sum(pack => pack.payout * store.NumberPurchasedForProduct(pack.iap_name, ProductState.VerificationSuccess)),
            UserdataManager.getTotalShields() - 1,
            savedScore,
            boards.GetMyScore(GoogleGameLeaderboardScoreTimeScope.AllTime, Theme).Value,
            [.. game.Logged(LogKind.Warning).Except(game.Logged(LogKind.Error)), .. game.Errors]);
    }
}
