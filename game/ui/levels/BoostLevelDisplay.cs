/*
 * A bar is either set at rest by setReadout or animated by transitionReadout, which first draws
 * the old standing and then starts a coroutine. The coroutine waits its turn, fills the bar and,
 * on a new level, dances, changes the label and drains to the progress within that level. Both
 * ways draw through setBarFill, which takes a fraction from 0 to 1. OnDestroy ends a running
 * animation and its sound.
 */
using System.Collections;
using Corvane.Platform;
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>One kind's level bar: its icon, its level, and a fill that can play back the progress of the last run.</summary>
public sealed class BoostLevelDisplay : Component
{
    public const float max_width = 800;

    /// <summary>The seconds that a whole bar takes to fill.</summary>
    public const float FILL_SPEED = 3;

    /// <summary>
    /// In bars per second, the inverse of FILL_SPEED's unit: a whole bar drains in about 0.67
    /// seconds but fills in 3.
    /// </summary>
    private const float DrainSpeed = 1.5f;

    private static readonly Color Resting = new(0.0745f, 0.525f, 0.902f);
    private static readonly Color Filling = new(1, 0.8f, 0);

    public required ActionActor m_root_actioner;

    /// <summary>Anchored at the left end of the track, with its pivot at its own centre.</summary>
    public required UiRect m_fillbar_transform;

    public required UiImage m_fillbar_image;
    public required LocalizedText m_level_text;
    public required Animator m_icon_animator;
    public required UiButton access_button;
    public required SceneObject m_levelup_highlight;
    public string m_enemy_type = "";
    public float test_percent;

    /// <summary>
    /// Started without an owner, so OnDestroy has to kill it, or it would go on to touch a
    /// destroyed bar.
    /// </summary>
    private IRoutine? active_coroutine;
    private SoundHandle? fill_sound;

    /// <summary>
    /// Levels count from 0, so a MAX_LEVEL of 10 would make 9 the top.
    /// </summary>
    public static int TopLevel => MatchXPManager.MAX_LEVEL - 1;

    /// <summary>Shows where a kind stands now.</summary>
    public void setReadout(string kind, MatchXPManager.MatchState state)
    {
        // The top level has no next one to measure against, so the bar is drawn full.
        if (state.current_level == TopLevel)
        {
            setReadoutToMax(kind, state.current_level);
        }
        else
        {
            setReadout(state.matches_toward_next_level, state.matches_required_for_next_level, kind, state.current_level);
        }
    }

    public void setReadout(int current, int total_for_next, string icon_trigger, int level)
    {
        m_fillbar_image.Color = Resting;
        // The cast keeps the fraction, 3 of 4 giving 0.75 where whole numbers would give 0. The
        // total must not be zero.
        setBarFill((float)current / total_for_next);
        m_enemy_type = icon_trigger;
        m_level_text.setLocalizedString(getLocStringByLevel(level));
        m_icon_animator.SetTrigger(icon_trigger);
    }

    public void setReadoutToMax(string icon_trigger, int level) => setReadout(1, 1, icon_trigger, level);

    public void transitionReadout(
        int previous, int current, int total_for_next, string icon_trigger, bool levelup, int level, float wait_time)
    {
        Log.Info("Enemy " + icon_trigger + " will wait " + wait_time);
        // The level passed in is the new one, so after a level-up the bar starts out with the
        // label of the level below.
        setReadout(previous, total_for_next, icon_trigger, levelup ? level - 1 : level);
        // With 2 of 4 before, a level-up fills from 0.5 to 1. The current count is left out then,
        // because it belongs to the new level. Without one, a count of 3 ends the fill at 0.75.
        var (start, end) = ((float)previous / total_for_next, levelup ? 1 : (float)current / total_for_next);
        var progress = MatchXPManager.getProgressTowardsNextLevel(icon_trigger);
        active_coroutine =
            CoroutineManager.AddCoroutine(executeBarFillTransition(start, end, levelup, level, progress, wait_time));
    }

    public void disableButtonFunctionality() => access_button.Enabled = false;

    public void openInfoModal()
    {
        Log.Info("Open info modal with enemy type " + m_enemy_type);
        // Does nothing when there is no HUD, as in the menus.
        HUDRelay.s_hud.OrNull()?.showPowerupInfo(m_enemy_type);
    }

    public void debugSet() => setBarFill(test_percent);

    protected override void OnDestroy()
    {
        active_coroutine?.Kill();
        fill_sound?.Stop();
    }

    private static LocalizationManager.LocalizedString getLocStringByLevel(int level) =>
        level == TopLevel ? new("max_level_reached") : new("level", (level + 1).ToString());

    private void setBarFill(float val)
    {
        m_fillbar_transform.SizeDelta = new(val * max_width, 70);
        // The pivot is at the centre, so half the width keeps the left end in place: a fill of 0.5
        // is 400 wide and centred at 200.
        m_fillbar_transform.AnchoredPosition = new(val * max_width / 2, 0);
    }

    /// <summary>
    /// The turns of 10, -20 and 10 add up to zero, so the bar ends upright. They last 0.4 seconds,
    /// the time the coroutine waits before changing the label.
    /// </summary>
    private void levelupDance()
    {
        m_levelup_highlight.SetActive(true);
        m_root_actioner.addAction(RotateBy(0.1f, Smooth, 10));
        m_root_actioner.addAction(RotateBy(0.2f, Smooth, -20));
        m_root_actioner.addAction(RotateBy(0.1f, Smooth, 10));
    }

    private IEnumerator executeBarFillTransition(
        float start, float end, bool levelup, int final_level, float next_level_progress, float wait_time)
    {
        yield return new TimeRoutine(wait_time);
        fill_sound = Audio.Play("level_bar");
        m_fillbar_image.Color = Filling;
        // The step is added before the test, so no frame overshoots the end, and the call after
        // the loop lands on it exactly.
        for (var fill = start; (fill += Clock.Delta / FILL_SPEED) < end;)
        {
            setBarFill(fill);
            yield return null;
        }

        setBarFill(end);
        fill_sound?.Stop();
        if (!levelup)
        {
            yield break;
        }

        Audio.Play("new_level");
        levelupDance();
        yield return new TimeRoutine(0.4f);

        m_level_text.setLocalizedString(getLocStringByLevel(final_level));
        m_fillbar_image.Color = Resting;
        for (var fill = 1f; fill > next_level_progress; fill -= DrainSpeed * Clock.Delta)
        {
            setBarFill(fill);
            yield return null;
        }

        // The last drain step can stop short of the target, so it is set outright. At the top
        // level the bar goes back to full, matching setReadoutToMax.
        setBarFill(final_level == TopLevel ? 1 : next_level_progress);
    }
}
