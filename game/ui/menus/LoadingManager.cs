/*
 * Asks for a banner ad on start, taking its placement from a Swrve resource flag.
 */
namespace Tovarin.Game;

/// <summary>Shows the loading screen's banner.</summary>
public sealed class LoadingManager : Component
{
    protected override void OnStart() => AdManager.attemptShowBannerAd(
        SwrveManager.getResourceAttributeBool("banner_info", "use_dual_units") ? "main_menu" : "gameplay");
}
