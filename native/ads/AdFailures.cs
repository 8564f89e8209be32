/*
 * Ads and AdEntries answer with these shared failures, each with a domain, a code and a message.
 * Codes count separately in each domain: 1 is Removed in "ads" but VideoCancelled in
 * "google_video_ads".
 */
namespace Tovarin.Native;

/// <summary>The failures of "ads" and of "google_video_ads".</summary>
internal static class AdFailures
{
    public static readonly Failure Removed = new(AdDomain, 1, "Ads were removed.");
    public static readonly Failure InterstitialInFlight = new(AdDomain, 2, "An interstitial is already up.");
    /// <summary>
    /// Given while another sheet is busy or within three minutes of launch or of the last
    /// interstitial's close.
    /// </summary>
    public static readonly Failure NotNow = new(AdDomain, 6, "It is not the time for an interstitial.");
    public static readonly Failure InterstitialCancelled = new(AdDomain, 7, "The game closed.");
    public static readonly Failure InterstitialFault = Failure.Internal(AdDomain, 10);

    public static readonly Failure VideoCancelled = new(VideoDomain, 1, "The video was closed before its end.");
    public static readonly Failure VideoInFlight = new(VideoDomain, 2, "A video is already playing.");
    public static readonly Failure NoVideo = new(VideoDomain, 3, "No video was preloaded.");
    public static readonly Failure NoPreload = new(VideoDomain, 6, "No preload is under way: they finish at once.");
    public static readonly Failure VideoFault = Failure.Internal(VideoDomain, 7);

    /// <summary>
    /// Being constants, the domains are ready before the static fields above are initialised.
    /// </summary>
    private const string AdDomain = "ads";
    private const string VideoDomain = "google_video_ads";
}
