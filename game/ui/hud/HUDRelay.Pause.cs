/*
 * Pausing stops the level at once, but resuming takes two steps: unpauseGame starts a countdown,
 * and countdownEnded sets the level going and brings the buttons back. The modal overlay is
 * separate, with its own flag and real-time fades.
 */
using System.Collections;

namespace Tovarin.Game;

// The pause, its menu, and the overlay behind every modal.
public sealed partial class HUDRelay
{
    private const float OverlayFadeTime = 0.35f;

    /// <summary>
    /// The state the overlay is heading for, flipped as a fade starts. It makes a repeated show or
    /// hide do nothing.
    /// </summary>
    private bool modal_overlay_showing;

    /// <summary>The pause button does what the back key does in a running game.</summary>
    public void pauseButtonPressed()
    {
        if (!m_level_manager.m_paused)
        {
            m_level_manager.backbuttonPressed();
        }
    }

    public void resumeButtonPressed()
    {
        dismissPauseMenu();
        unpauseGame();
        hideModalOverlay();
    }

    public void pauseGame()
    {
        m_hudstate = HUDState.Paused;
        m_level_manager.pause();
        retractHUDButtons();
    }

    /// <summary>
    /// The state reads Gameplay from here on although the level stays paused until countdownEnded;
    /// countdown_in_progress marks that gap.
    /// </summary>
    public void unpauseGame()
    {
        m_hudstate = HUDState.Gameplay;
        if (shield_activation_queued && m_level_manager.available_shields > 0)
        {
            m_level_manager.activatePurchasedShield();
        }

        countdown_in_progress = true;
        CoroutineManager.AddCoroutine(m_pause_countdowner.executeCountdown(countdownEnded), this);
    }

    public void openPauseMenu() => openPauseModal();

    public void dismissPauseMenu() => closePauseModal();

    public void quitFromPauseMenu()
    {
        // The static pause flag outlives this scene, so without these resets the main menu would
        // start with its actions still paused.
        TimeScaleManager.resetAllTimeScales();
        Scenes.Find<TimeScaleManager>()?.Object.Destroy();
        ActionActor.all_actions_paused = false;
        LevelLoader.loadSceneDirectly(MainMenuScene);
    }

    public void showModalOverlay()
    {
        if (!modal_overlay_showing)
        {
            modal_overlay_showing = true;
            m_modal_overlay.BlocksInput = true;
            CoroutineManager.AddCoroutine(fadeModalOverlay(0, 1), this);
        }
    }

    public void hideModalOverlay()
    {
        if (modal_overlay_showing)
        {
            modal_overlay_showing = false;
            CoroutineManager.AddCoroutine(fadeModalOverlay(1, 0), this);
        }
    }

    private void openPauseModal() => pause_modal.enter();

    private void closePauseModal() => pause_modal.dismiss(true);

    private void countdownEnded()
    {
        shield_activation_queued = false;
        m_level_manager.unpause(false);
        m_ia_boost_manager.reclaimTimeScale();
        presentHUDButtons();
        countdown_in_progress = false;
    }

    private IEnumerator fadeModalOverlay(float from, float to)
    {
        yield return OverlayFade.InRealTime(m_modal_overlay, from, to, OverlayFadeTime);
        // Reads the flag and not the fade's target: if the overlay is shown again within the 0.35
        // seconds of a hide, the ending hide must not let input through.
        m_modal_overlay.BlocksInput = modal_overlay_showing;
    }
}
