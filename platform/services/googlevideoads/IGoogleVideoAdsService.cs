namespace Corvane.Platform.GoogleVideoAds;

/// <summary>Rewarded videos, addressed by ad unit id.</summary>
public interface IGoogleVideoAdsService
{
    /// <summary>Raised on the module's thread.</summary>
    event OnVideoAdStateChangedHandler? OnAdStateChanged;

    uint GetTotalNumberSuccessfulViews();

    ServiceResponse<GoogleVideoAdsResponseCode> Preload(string? adUnit);

    /// <summary>Completes when the video has closed, without an error only if the reward was earned.</summary>
    ServiceResponse<GoogleVideoAdsResponseCode, RewardItem> Show(string? adUnit);

    bool IsReady(string? adUnit);

    PlatformError<GoogleVideoAdsResponseCode>? CancelPreload();
}
