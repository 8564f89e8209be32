namespace Tovarin.Playtest;

/// <summary>What a player has, at a moment when the game has said that all of it is safe.</summary>
/// <param name="ShieldsSold">What the packs in the store's ledger come to.</param>
/// <param name="Complaints">The warnings and errors in the log.</param>
public sealed record Holdings(int ShieldsSold, int ShieldsOwned, int HighScore, long BestOnBoard, string[] Complaints)
{
    /// <summary>What is wrong with these as the holdings of the start after a kill.</summary>
    public IEnumerable<string> Faults(Holdings promised)
    {
        (bool IsFault, string What)[] checks =
        [
            (ShieldsOwned != ShieldsSold, $"{ShieldsSold} shields were sold and {ShieldsOwned} are owned"),
            (ShieldsSold < promised.ShieldsSold, $"the ledger fell from {promised.ShieldsSold} shields to {ShieldsSold}"),
            (HighScore < promised.HighScore, $"the high score fell from {promised.HighScore} to {HighScore}"),
            (BestOnBoard < promised.BestOnBoard, $"the leaderboard fell from {promised.BestOnBoard} to {BestOnBoard}"),
        ];
        return checks.Where(check => check.IsFault).Select(check => check.What).Concat(Complaints);
    }
}
