using System.Collections;
using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>Shows banners and interstitials, as far as the remote configuration allows.</summary>
public static class AdManager
{
    public const float INTERSTITIAL_TIMEOUT = 1;

    public delegate void adCallback();

    private static IAdsService? Service => ServiceRegistry.GetService<IAdsService>();

    public static bool interstitialsAreOn() => SwrveManager.getResourceAttributeString("ad_info", "interstitials") == "on";

    public static bool bannersAreOn() => SwrveManager.getResourceAttributeString("ad_info", "banners") == "on";

    /// <summary>Calls back when the interstitial is over, or at once with none. The time gate is the service's.</summary>
    public static void attemptShowInterstitialAd(string id, adCallback? callback, bool ignore_time_gate)
    {
        if (!IncentAdManager.interstitialAdsAreSuppressed() && interstitialsAreOn())
        {
            CoroutineManager.AddCoroutine(EexecuteInterstitialAd(id, callback));
        }
        else
        {
            callback?.Invoke();
        }
    }

    public static IEnumerator EexecuteInterstitialAd(string id, adCallback? callback)
    {
        if (Services.Require<IAdsService>("No Ads service found") is not { } service)
        {
            callback?.Invoke();
            yield break;
        }

        var muted = UserdataManager.getSoundOn();
        if (muted)
        {
            muteAudio();
        }

        var response = service.ShowInterstitial(id, INTERSTITIAL_TIMEOUT, null);
        yield return response;
        if (muted)
        {
            restoreAudio();
        }

        if (response.Error is { } error)
        {
            Log.Info("Interstitial error: " + error);
        }
        else
        {
            UserdataManager.incrementInterstitialAdsServed();
            AnalyticsManager.sendAdServedEvent(id);
        }

        callback?.Invoke();
    }

    public static void attemptShowBannerAd(string id)
    {
        if (Service is not { } service)
        {
            Log.Info("Attempted to show banner, but Ad service was not found!");
        }
        else if (bannersAreOn())
        {
            service.ShowBanner(id);
        }
    }

    public static void hideBannerAd() => Service?.HideAllBanners();

    /// <summary>Says whether the service may show an interstitial of its own when the player comes back.</summary>
    public static void setIdleInterstitiialsActive(bool active) => Service?.SetBackgroundInterstitialEnabled(active);

    public static void disableAds() => Service?.DisableAds();

    internal static void muteAudio() => Audio.MasterVolume = Audio.PlaylistVolume = 0;

    internal static void restoreAudio()
    {
        // The bus carries the sound switch, so the master volume comes back whatever that says.
        Audio.MasterVolume = 1;
        Audio.PlaylistVolume = UserdataManager.getMusicOn() ? 1 : 0;
    }
}
