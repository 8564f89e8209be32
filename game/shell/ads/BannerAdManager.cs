namespace Tovarin.Game;

/// <summary>Shows a banner when its object starts. The placement "off" hides them all.</summary>
public sealed class BannerAdManager : Component
{
    public required string banner_ad_id;

    protected override void OnStart()
    {
        if (banner_ad_id == "off")
        {
            AdManager.hideBannerAd();
        }
        else
        {
            AdManager.attemptShowBannerAd(banner_ad_id);
        }
    }
}
