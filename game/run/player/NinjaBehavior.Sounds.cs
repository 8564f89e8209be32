namespace Tovarin.Game;

// The player's two loops: its footsteps, and the sound of the boost that carries it.
public sealed partial class NinjaBehavior
{
    /// <summary>The running boost's loop. It ends with the boost, at a pause, and with the player.</summary>
    public SoundHandle? m_boost_loop_sound;

    private SoundHandle? m_footsteps_sound;
    private bool footsteps_silenced_for_offer;

    public void pause()
    {
        setFootstepsPaused(true);
        stopBoostLoop();
    }

    public void unpause(bool quitting)
    {
        if (quitting)
        {
            stopFootsteps();
        }
        else if (m_state == NinjaState.Running)
        {
            setFootstepsPaused(false);
        }
    }

    public void setFootstepsPaused(bool paused)
    {
        if (!paused)
        {
            m_footsteps_sound ??= Audio.Play("footsteps");
        }

        if (m_footsteps_sound is null)
        {
            return;
        }

        if (paused || footsteps_silenced_for_offer)
        {
            Audio.PauseGroup("footsteps");
        }
        else
        {
            Audio.ResumeGroup("footsteps");
        }
    }

    public void silenceFootstepsForIAOffer()
    {
        footsteps_silenced_for_offer = true;
        setFootstepsPaused(true);
    }

    public void resumeFootstepsAfterIAOffer()
    {
        footsteps_silenced_for_offer = false;

        // An offer can end in mid-air, in a fall or under the pause, and no feet are on the wall then.
        setFootstepsPaused(m_state != NinjaState.Running || m_level_manager.m_paused);
    }

    private void stopFootsteps()
    {
        m_footsteps_sound?.Stop();
        m_footsteps_sound = null;
    }

    private void stopBoostLoop()
    {
        m_boost_loop_sound?.Stop();
        m_boost_loop_sound = null;
    }
}
