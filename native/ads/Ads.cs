namespace Tovarin.Native;

/// <summary>Our own cards in the places of ads: the banner, interstitials and the rewarded video, each with a play tip.</summary>
internal sealed class Ads(IModuleHost host, SheetQueue sheets, Preferences preferences)
{
    private const string Removed = "ads_removed";
    private const string Views = "video_views";
    private const float VideoSeconds = 3;
    private static readonly TimeSpan InterstitialSpacing = TimeSpan.FromMinutes(3);

    // The launch counts as one, which keeps start-up and the first runs free of them.
    private TimeSpan _lastInterstitial = host.Uptime;
    private string? _bannerTag;
    private string? _loadedVideo;
    private int _tips;

    public AdListeners Listeners { get; } = new();

    public int VideosWatched => preferences[Views];

    private bool AreRemoved => preferences[Removed] != 0;

    public void ShowBanner(string tag)
    {
        if (AreRemoved)
        {
            return;
        }

        host.ShowBanner(_tips++);
        if (_bannerTag != tag)
        {
            _bannerTag = tag;
            Listeners.Banner(tag, AdState.Presenting);
        }
    }

    public void RefreshBanner(string tag)
    {
        if (_bannerTag == tag)
        {
            ShowBanner(tag);
        }
    }

    /// <summary>Hides the banner if it has this tag, or whatever its tag when none is given.</summary>
    public void HideBanner(string? tag = null)
    {
        if (_bannerTag is { } shown && (tag ?? shown) == shown)
        {
            _bannerTag = null;
            host.HideBanner();
            Listeners.Banner(shown, AdState.Dismissing);
        }
    }

    /// <summary>Ends banners and interstitials for good. The rewarded video stays: the player asks for that one.</summary>
    public void Remove()
    {
        preferences[Removed] = 1;
        HideBanner();
    }

    public void ShowInterstitial(Reply reply, string tag)
    {
        var obstacle = AreRemoved ? AdFailures.Removed
            : sheets.Holds<InterstitialSheet>() ? AdFailures.InterstitialInFlight
            : sheets.IsBusy || host.Uptime - _lastInterstitial < InterstitialSpacing ? AdFailures.NotNow
            : null;
        if (obstacle is not null)
        {
            reply.Fail(obstacle);
            return;
        }

        Listeners.Interstitial(tag, AdState.Presenting);
        sheets.Show(new InterstitialSheet(_tips++), reply, AdFailures.InterstitialCancelled, _ =>
        {
            _lastInterstitial = host.Uptime;
            Listeners.Interstitial(tag, AdState.Dismissing);
            reply.Succeed();
        });
    }

    public void LoadVideo(string unit) => _loadedVideo = unit;

    public bool IsVideoReady(string unit) => _loadedVideo == unit;

    // Every unit plays the same card, so whichever was loaded will do.
    public void ShowVideo(Reply reply, string unit)
    {
        if (sheets.Holds<RewardedVideoSheet>() || _loadedVideo is null)
        {
            reply.Fail(sheets.Holds<RewardedVideoSheet>() ? AdFailures.VideoInFlight : AdFailures.NoVideo);
            return;
        }

        _loadedVideo = null;
        Listeners.Video(unit, AdState.Presenting);
        sheets.Show(new RewardedVideoSheet(_tips++, VideoSeconds), reply, AdFailures.VideoCancelled, button =>
        {
            Listeners.Video(unit, AdState.Dismissing);
            if (button == Sheet.Accepted)
            {
                preferences[Views]++;
                reply.Succeed(number: 1, text: "reward");
            }
            else
            {
                reply.Fail(AdFailures.VideoCancelled);
            }
        });
    }
}
