/*
 * Passes debug controls straight on to the ninja, the level manager and the platform services, to
 * force states that ordinary play reaches slowly.
 */
using static Tovarin.Game.LocalizationManager;

namespace Tovarin.Game;

// What the debug controls call.
public sealed partial class HUDRelay
{
    public void addSmokebomb() => m_level_manager.addSmokebomb();

    public void forceAddMatch(string enemy) => m_ninja.incrementMatchCount(enemy);

    public void goInvincible() => m_ninja.debugInvincible();

    public void killMe() => m_ninja.forceKill();

    public void clearData() => Host.Store.Clear();

    /// <summary>
    /// Does nothing in a scene without a ScenarioManager.
    /// </summary>
    public void triggerHighScoreScenario() => Scenes.Find<ScenarioManager>()?.queueHighScoreScenario();

    public void testPrompt() => UtilityPlatformManager.attemptShowInterrogativePrompt(
        "privacy_policy",
        "remove_ads",
        ["application_update_yes", "application_update_no"],
        [() => Log.Info("Callback 0 fired"), () => Log.Info("Callback 1 fired")]);

    /// <summary>
    /// Throws on purpose, to try out how an uncaught exception is handled;
    /// ServiceManager.LogHandler sends a report for log messages of kind Exception.
    /// </summary>
    public void fireException() => throw new IndexOutOfRangeException();

    public void showGenericPopup(LocalizedString title, LocalizedString body, LocalizedString button_text) =>
        Log.Error("Generic popup not yet implemnented in Tovarin");
}
