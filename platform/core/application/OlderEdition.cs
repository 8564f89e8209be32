namespace Corvane.Platform;

/// <summary>What the older edition of the game left on this device.</summary>
public static class OlderEdition
{
    public static int GetLevelHighScore(string key) => Bridge.Call<int>(ZR_TV_GetLevelHighScore, key);

    public static int GetPurchasedShields() => Bridge.Call<int>(ZR_TV_GetPurchasedShields);
}
