/*
 * Takes a rewarded video from preload to show, with static flags that carry the state between the
 * coroutines. A successful preload sets the ready flag, and a show clears it, mutes the audio,
 * waits for the service and restores the audio. After a video that ended without error, it starts
 * the quiet period that AdManager checks before an interstitial, and preloads the next video. The
 * remote "ad_info" settings can turn videos off and choose the ad unit.
 */
using System.Collections;
using Corvane.Platform;
using adCallback = Tovarin.Game.AdManager.adCallback;

namespace Tovarin.Game;

/// <summary>Preloads and shows rewarded videos, and keeps interstitials away for a while after one was watched.</summary>
public static class IncentAdManager
{
    /// <summary>
    /// Set by a preload without error, and cleared when a show begins or when a preload finds no
    /// service.
    /// </summary>
    public static bool video_is_preloaded;
    /// <summary>
    /// True only while EwaitForNextVideoAvailability is waiting.
    /// </summary>
    public static bool seen_video_recently;
    public static bool incent_ad_playing;

    public static bool interstitialAdsAreSuppressed() => seen_video_recently;

    /// <summary>
    /// Only the value "alt" picks the alternate unit; any other, such as the default "standard",
    /// gives the usual one.
    /// </summary>
    public static string getGIVAadID() => SwrveManager.getResourceAttributeString("ad_info", "incent_ad_unit") == "alt"
        ? GameSettings.Current.AlternateRewardedAdUnit
        : GameSettings.Current.RewardedAdUnit;

    /// <summary>
    /// All three must hold: videos are not switched off, a connection exists, and a preload has
    /// succeeded since the last show.
    /// </summary>
    public static bool isVideoAvailable()
    {
        if (videosAreOff())
        {
            return false;
        }

        if (!UtilityPlatformManager.connectionExists())
        {
            Log.Info("No internet connection, returning video available = false");
            return false;
        }

        return video_is_preloaded;
    }

    /// <param name="forced_ad_id">The unit to load, or the empty text for the configured one.</param>
    public static void preloadAd(adCallback? success_callback, adCallback? failure_callback, string forced_ad_id)
    {
        // With videos switched off neither callback is called, so a caller must not wait for one.
        if (!videosAreOff())
        {
            CoroutineManager.AddCoroutine(EPreloadAd(success_callback, failure_callback, forced_ad_id));
        }
    }

    public static IEnumerator EPreloadAd(adCallback? success_callback, adCallback? failure_callback, string forced_ad_id)
    {
        Log.Info("preloading...");
        if (ServiceRegistry.GetService<IGoogleVideoAdsService>() is not { } service)
        {
            Log.Info("No GIVA service to preload with");
            video_is_preloaded = false;
            yield break;
        }

        Log.Info("service found, firing the preload call");
        var response = service.Preload(forced_ad_id != "" ? forced_ad_id : getGIVAadID());
        yield return response;
        Log.Info("Ad is preloaded, firing callback!");
        if (response.Error is { } error)
        {
            Log.Info("Error in preload response: " + error.Code);
            // The ready flag is not touched on this path, so it keeps the value it had before the
            // request.
            failure_callback?.Invoke();
        }
        else
        {
            Log.Info("No error in preload response, firing callback");
            video_is_preloaded = true;
            success_callback?.Invoke();
        }
    }

    /// <summary>Calls exactly one of the two callbacks: after the video, or at once when it cannot play.</summary>
    public static void attemptShowIncentVideo(adCallback? success_callback, adCallback? failure_callback)
    {
        // The three refusals fall through to the failure callback at the end; only the branch that
        // starts the coroutine returns before it, which keeps the two callbacks exclusive.
        if (videosAreOff())
        {
            Log.Error("This shouldnt be possible when ads are disabled via swrve.");
        }
        else if (!video_is_preloaded)
        {
            Log.Error("Video is not preloaded when calling show...this shouldn't happen");
        }
        else if (!UtilityPlatformManager.connectionExists())
        {
            Log.Info("A video was preloaded, but the connection has been lost. Aborting the show and grtanting ");
        }
        else
        {
            CoroutineManager.AddCoroutine(EExecuteIncentVideo(success_callback, failure_callback));
            return;
        }

        failure_callback?.Invoke();
    }

    public static IEnumerator EExecuteIncentVideo(adCallback? success_callback, adCallback? failure_callback)
    {
        if (Services.Require<IGoogleVideoAdsService>("No Ads service found") is not { } service)
        {
            failure_callback?.Invoke();
            yield break;
        }

        // Cleared before the wait, so that a second request during the show is refused as not
        // preloaded.
        video_is_preloaded = false;
        AdManager.muteAudio();
        UserdataManager.incentAdOffered();
        incent_ad_playing = true;
        var response = service.Show(getGIVAadID());
        yield return response;
        // The flag and the audio are put back before the error check, so a failed show restores
        // them too.
        incent_ad_playing = false;
        AdManager.restoreAudio();
        if (response.Error is { } error)
        {
            Log.Info("Incent video ad error: " + error);
            failure_callback?.Invoke();
            yield break;
        }

        UserdataManager.incentAdViewed();
        // The reward callback runs before the quiet period is started, so code inside it can still
        // find seen_video_recently false.
        success_callback?.Invoke();
        CoroutineManager.AddCoroutine(EwaitForNextVideoAvailability());
        // The empty text asks for the configured unit. No callbacks are needed, because the result
        // is read later from video_is_preloaded.
        preloadAd(null, null, "");
    }

    public static IEnumerator EwaitForNextVideoAvailability()
    {
        seen_video_recently = true;
        // RemoteDefaults sets this delay to 10 and gives it a range of 0 to 3600.
        yield return new TimeRoutine(SwrveManager.getResourceAttributeFloat("ad_info", "post_incent_delay"));
        seen_video_recently = false;
    }

    /// <summary>
    /// Only the exact text "off" disables videos; any other value leaves them on.
    /// </summary>
    private static bool videosAreOff() => SwrveManager.getResourceAttributeString("ad_info", "incent_ads") == "off";
}
