/*
 * Freezes and resumes the run. The pause state is kept in m_paused and in two shared values that
 * stop the action timelines and the score, and setPaused changes all three together.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tovarin.Game;

// Pausing: by the HUD, by the back key, and on coming back from the background.
public sealed partial class LevelManager
{
    public bool m_paused;

    /// <summary>
    /// True only once beginPlay has found the HUD, and false again while the ninja falls. The
    /// attribute lets callers use m_hud without a null check of their own.
    /// </summary>
    [MemberNotNullWhen(true, nameof(m_hud))]
    private bool in_play => !game_complete && m_ninja.Exists() && !m_ninja.isFalling() && m_hud.Exists();

    public bool getPaused() => m_paused;

    public void pause()
    {
        m_ninja.pause();
        setPaused(true);
    }

    public void unpause(bool quitting)
    {
        m_ninja.unpause(quitting);
        setPaused(false);
    }

    public void backbuttonPressed()
    {
        if (!in_play)
        {
            return;
        }

        // An open modal is tried first, so one press closes that modal alone and leaves the run
        // paused.
        if (m_paused && m_hud.modal_spawn_transform.FindDownward<ModalMenuBehavior>() is { } modal)
        {
            modal.dismiss(false);
        }
        else if (m_hud.countdown_in_progress)
        {
            // Swallows the press, so that it neither opens nor dismisses the pause menu during the
            // countdown.
            return;
        }
        else if (m_paused)
        {
            m_hud.dismissPauseMenu();
            m_hud.unpauseGame();
            m_hud.hideModalOverlay();
        }
        else
        {
            pauseUnderMenu(m_hud);
        }
    }

    protected override void OnSuspend(bool suspending)
    {
        // Acts on the return, not on leaving. The m_paused test avoids a second menu over the
        // first.
        if (!suspending && in_play && !m_paused && !IncentAdManager.incent_ad_playing)
        {
            pauseUnderMenu(m_hud);
        }
    }

    private static void pauseUnderMenu(HUDRelay hud)
    {
        hud.pauseGame();
        hud.openPauseMenu();
        hud.showModalOverlay();
    }

    private void setPaused(bool paused)
    {
        m_paused = ActionActor.all_actions_paused = paused;
        TimeScaleManager.pause_timescale = paused ? 0 : 1;
    }
}
