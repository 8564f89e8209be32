namespace Tovarin.Game;

// The debug panel that tries each ad provider's test video.
public sealed partial class MainMenuManager
{
    /// <summary>A result label for each of <see cref="GameSettings.DebugAdProviders"/>, in the same order.</summary>
    public List<UiText> debug_outputs = [];

    public void preloadVideoAdDebug(string provider)
    {
        foreach (var (known, label) in GameSettings.Current.DebugAdProviders.Zip(debug_outputs))
        {
            if (known.Name == provider)
            {
                Log.Info("Preloading with ID - " + known.AdUnit);
                label.Text = "...";
                IncentAdManager.preloadAd(
                    () => (label.Color, label.Text) = (new(0, 1, 0), "SUCCESS"),
                    () => (label.Color, label.Text) = (new(1, 0, 0), "FAILED"),
                    known.AdUnit);
            }
        }
    }
}
