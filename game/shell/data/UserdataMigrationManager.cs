using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>Brings the high score and the shields over from the older edition of the game.</summary>
public static class UserdataMigrationManager
{
    public static void importUserdataFromTovarinBrevin()
    {
        Log.Info("importUserdataFromTovarinBrevin - AND SO IT BEGINS");

        // Each entry stands alone: a module that cannot tell the old score may still know the shields the player paid for.
        if (readOlder(() => OlderEdition.GetLevelHighScore(getThemeStorageKey("brevin"))) is { } score)
        {
            Log.Info("SCORE comes back as " + score);
            UserdataManager.setHighScoreForLevelFromMigration("brevin", score);
        }

        if (readOlder(OlderEdition.GetPurchasedShields) is { } count)
        {
            Log.Info("Imported shield count is " + count);
            UserdataManager.setPurchasedShields(count);

            // The count replaces whatever this edition had paid out, even after the debug wipe and a purchase since, so the
            // recovery that follows pays every pack that the store has sold. Without a count both stay as they were.
            UserdataManager.forgetPacksAwarded();
        }
    }

    /// <summary>The key under which the older edition kept a theme's high score.</summary>
    public static string getThemeStorageKey(string theme) => theme == "brevin" ? "high_score" : "high_score_" + theme;

    private static int? readOlder(Func<int> entry)
    {
        try
        {
            return entry();
        }
        catch (NotSupportedException missing)
        {
            Log.Exception(missing);
            return null;
        }
    }
}
