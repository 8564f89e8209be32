/*
 * C code calls these exports, which read their texts and pass the work to Module.Ads through the
 * shapes of Boundary, so that an exception becomes a warning and does not cross into C. Run, Get
 * and Flag finish within the call. Ask wraps the context and callback in a Reply, which is
 * answered at once or when the card closes. The service pointer is never read.
 */
using static Tovarin.Native.AdFailures;

namespace Tovarin.Native;

/// <summary>The entry points of "ads" and of "google_video_ads".</summary>
internal static unsafe class AdEntries
{
    [UnmanagedCallersOnly]
    public static void ZRAdsRegisterAdStateChangedCallback(nint service, nint callback) =>
        Run(() => Module.Ads.Listeners.AdCallback = callback);

    /// <summary>
    /// Of the arguments after the callback only the tag is used; the others just keep the C
    /// signature.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRAdsShowInterstitial(
        nint service, nint context, nint callback, CText tag, float timeout, int count, CText* keys, CText* values) =>
        Ask(context, callback, InterstitialFault, reply => Module.Ads.ShowInterstitial(reply, tag.Value));

    [UnmanagedCallersOnly]
    public static void ZRAdsShowBanner(nint service, CText tag) => Run(() => Module.Ads.ShowBanner(tag.Value));

    [UnmanagedCallersOnly]
    public static void ZRAdsRefreshBanner(nint service, CText tag) => Run(() => Module.Ads.RefreshBanner(tag.Value));

    [UnmanagedCallersOnly]
    public static void ZRAdsHideBanner(nint service, CText tag) => Run(() => Module.Ads.HideBanner(tag.Value));

    /// <summary>
    /// Without a tag, HideBanner takes down whichever banner is up.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRAdsHideAllBanners(nint service) => Run(() => Module.Ads.HideBanner());

    [UnmanagedCallersOnly]
    public static void ZRAdsDisable(nint service) => Run(() => Module.Ads.Remove());

    // A window loses and regains focus all day long, so coming back never shows a card.
    [UnmanagedCallersOnly]
    public static void ZRAdsSetBackgroundInterstitialEnabled(nint service, int enabled)
    {
    }

    [UnmanagedCallersOnly]
    public static void ZRGoogleVideoAdsRegisterAdStateChangedCallback(nint service, nint callback) =>
        Run(() => Module.Ads.Listeners.VideoCallback = callback);

    [UnmanagedCallersOnly]
    public static uint ZRGoogleVideoAdsGetTotalNumberSuccessfulViews(nint service) => Get(() => (uint)Module.Ads.VideosWatched);

    [UnmanagedCallersOnly]
    public static void ZRGoogleVideoAdsPreload(nint service, nint context, nint callback, CText unit) =>
        Ask(context, callback, VideoFault, reply =>
        {
            // Loading only records the unit's name, so the reply succeeds before this call
            // returns.
            Module.Ads.LoadVideo(unit.Value);
            reply.Succeed();
        });

    /// <summary>
    /// Success carries the number 1 and the text "reward", hence Payload.Reward. Closing the card
    /// any other way than by accepting fails with VideoCancelled.
    /// </summary>
    [UnmanagedCallersOnly]
    public static void ZRGoogleVideoAdsShow(nint service, nint context, nint callback, CText unit) =>
        Ask(context, callback, VideoFault, reply => Module.Ads.ShowVideo(reply, unit.Value), Payload.Reward);

    [UnmanagedCallersOnly]
    public static int ZRGoogleVideoAdsIsReady(nint service, CText unit) => Flag(() => Module.Ads.IsVideoReady(unit.Value));

    /// <summary>
    /// A preload is over before its own call returns, so there is never one to cancel and this
    /// failure is the fixed answer.
    /// </summary>
    [UnmanagedCallersOnly]
    public static ErrorRecord* ZRGoogleVideoAdsCancelPreload(nint service) => ErrorRecord.Return(NoPreload);
}
