namespace Corvane.Platform.Ads;

/// <summary>Interstitials and banners, addressed by the tag of their placement.</summary>
public interface IAdsService
{
    /// <summary>Raised on the module's thread.</summary>
    event OnAdStateChangedHandler? OnAdStateChanged;

    /// <summary>Completes once the interstitial is over, or with an error when none is shown.</summary>
    ServiceResponse<AdsResponseCode> ShowInterstitial(
        string? tag, float timeout, ParameterSet? additionalTargetingParameters);

    void ShowBanner(string? tag);

    void RefreshBanner(string? tag);

    void HideBanner(string? tag);

    void HideAllBanners();

    void DisableAds();

    /// <summary>
    /// Whether the module shows an interstitial of its own when the application comes back from the background.
    /// </summary>
    void SetBackgroundInterstitialEnabled(bool enabled);
}
