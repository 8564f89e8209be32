namespace Tovarin.Native;

/// <summary>Something shown above the game that takes all input until it is answered. The host draws and words it.</summary>
public abstract record Sheet
{
    /// <summary>The answer of the main button, which is also a dialog's first.</summary>
    public const int Accepted = 0;

    /// <summary>The answer of Escape and of a close or cancel button.</summary>
    public const int Dismissed = -1;

    private protected Sheet()
    {
    }
}

/// <summary>A question, a notice or the rating prompt, already in the player's language. Answered by button index.</summary>
public sealed record DialogSheet(string Title, string Message, IReadOnlyList<string> Buttons, bool CanDismiss = true) : Sheet;

/// <summary>Offers a product such as "shield_tier1" at its list price. It must say that no money is charged.</summary>
public sealed record PurchaseSheet(string Product, string Price) : Sheet;

/// <summary>A card with a play tip, numbered as the banner's are. It can be closed at once, with any answer.</summary>
public sealed record InterstitialSheet(int Tip) : Sheet;

/// <summary>A card with a play tip and a countdown. Accept when the countdown ends; dismissing it forfeits the reward.</summary>
public sealed record RewardedVideoSheet(int Tip, float Seconds) : Sheet;

/// <summary>The best ten scores of each board. A theme that has no score yet has no board. Any answer closes it.</summary>
public sealed record LeaderboardSheet(IReadOnlyList<Leaderboard> Boards) : Sheet;

/// <summary>Shows a text to share. Accept to have the module copy it to the clipboard.</summary>
public sealed record ShareSheet(string Text) : Sheet;

/// <summary>One board: its key is the theme's name, and its scores run from the best down.</summary>
public sealed record Leaderboard(string Key, IReadOnlyList<LeaderboardScore> Scores);

/// <summary>One run on a board.</summary>
public readonly record struct LeaderboardScore(long Score, DateTimeOffset Date);
