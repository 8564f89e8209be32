namespace Tovarin.Game;

/// <summary>The name and the links that sharing and the promotion button use.</summary>
public static class SocialDetails
{
    public static string getProductName() => "Tovarin";

    public static string getStoreURL() => GameSettings.Current.StoreUrl;

    public static string getImageURL() => GameSettings.Current.ShareImageUrl;

    public static string getSarnicURL() => GameSettings.Current.SarnicUrl;

    public static string getPlindorURL() => GameSettings.Current.PlindorUrl;

    public static string getQuorlithURL() => GameSettings.Current.QuorlithUrl;
}
