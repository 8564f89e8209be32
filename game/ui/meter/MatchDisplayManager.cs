/*
 * Shows up to three hits of a match as icons, each slot pairing an animator, which picks the
 * picture, with a glow object, which carries the scale. updateDisplay uses the new count and the
 * stored one to choose between drawing hits, shrinking the row and leaving only a buddy in the
 * last slot. The third hit starts a pulse that runs until endBoost clears its flag. The animations
 * are coroutines that share current_icon_scale and current_match_count, so the order in which
 * these change matters.
 */
using System.Collections;
using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>The row of three icons that shows the match in progress.</summary>
public sealed class MatchDisplayManager : Component
{
    private const string Blank = "blank";
    private const int Slots = 3;
    private const int BuddySlot = 2;
    private const float ScaleTime = 0.3f;

    public required Animator[] m_image_animators;

    /// <summary>A slot's glow. Its object carries the slot's scale.</summary>
    public required UiImage[] m_image_glow;

    private bool boost_in_progress;
    /// <summary>
    /// The last scale that growing or pulsing gave an icon; the shrink starts from it, so a pulsing
    /// row does not jump.
    /// </summary>
    private Vector3 current_icon_scale;
    private int current_match_count;

    /// <summary>
    /// Unscaled, so slow motion does not stretch the animations; zero during an action pause, which
    /// freezes them at their current size.
    /// </summary>
    private static float FrameTime => ActionActor.all_actions_paused ? 0 : Clock.UnscaledDelta;

    /// <summary>The full size of a slot that shows this kind.</summary>
    public static Vector3 getImageScale(string image_name) => image_name switch
    {
        "squirrel" => new(1, 0.5f, 1),
        "arrow" => new(1, 0.4f, 1),
        "gargoyle" => new(0.7f, 1, 1),
        "dart" => new(1, 0.6f, 1),
        "parrot" => new(0.6f, 1, 1),
        "bomb" => new(0.8f, 1, 1),
        _ => Vector3.One,
    };

    public void updateDisplay(string match_in_progress, int match_count, string active_buddy)
    {
        if (match_count != 0)
        {
            showHits(match_in_progress, match_count, active_buddy);
        }
        else if (current_match_count > 0 && active_buddy == "")
        {
            run(EscaleIconsToInvisible());
        }
        else if (current_match_count > 0)
        {
            for (var slot = 0; slot < Slots; slot++)
            {
                setImage(slot, slot == BuddySlot ? active_buddy : Blank);
            }
        }

        // Stored after the branches, which need the previous count to tell whether anything was on
        // show.
        current_match_count = match_count;
    }

    public void reportBuddy(string buddy)
    {
        Log.Info("Report buddy " + buddy);
        run(EscaleImageIn(BuddySlot, buddy, 0.6f));
    }

    public void reportBuddyLost() => setImage(BuddySlot, Blank);

    public void endBoost()
    {
        boost_in_progress = false;
        if (current_match_count > 0)
        {
            run(EscaleIconsToInvisible());
        }

        // A count of zero lets the shrink run on, since that routine stops when it sees a positive
        // count.
        current_match_count = 0;
        setAnimatorSpeed(1);
    }

    protected override void OnStart()
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            setImage(slot, Blank);
        }
    }

    private void showHits(string kind, int hits, string buddy)
    {
        // Only the newest slot grows, so 2 hits animate slot 1; at 3 the pulse scales the whole
        // row instead.
        if (hits < Slots)
        {
            run(EscaleImageIn(hits - 1, kind, 0));
        }

        for (var slot = 0; slot < Slots; slot++)
        {
            // With one "dart" hit and a "dart" buddy the row reads dart, blank, dart; a buddy of
            // another kind leaves the last slot blank until the third hit.
            var buddyStandsIn = slot == BuddySlot && (buddy == kind || kind == "");
            setImage(slot, slot < hits ? kind : buddyStandsIn ? buddy : Blank);
        }

        if (hits == Slots)
        {
            run(EpulseAllImages(kind));
        }
    }

    private void run(IEnumerator animation) => CoroutineManager.AddCoroutine(animation, this);

    private void setImage(int image, string icon)
    {
        m_image_animators[image].SetTrigger(icon);
        m_image_glow[image].Enabled = icon != Blank;
    }

    private void setAnimatorSpeed(float speed)
    {
        foreach (var animator in m_image_animators)
        {
            animator.Speed = speed;
        }
    }

    private void scaleAll(Vector3 scale)
    {
        foreach (var glow in m_image_glow)
        {
            glow.Object.LocalScale = scale;
        }
    }

    private IEnumerator EscaleImageIn(int image, string icon, float start_wait)
    {
        if (start_wait > 0)
        {
            yield return new TimeRoutine(start_wait);
            setImage(image, icon);
        }

        for (var elapsed = 0f; elapsed < ScaleTime; elapsed += FrameTime)
        {
            // For "squirrel" at 0.15 of 0.3 seconds the factor is 0.5, giving (0.5, 0.25, 0.5).
            m_image_glow[image].Object.LocalScale = current_icon_scale = getImageScale(icon) * (elapsed / ScaleTime);
            yield return null;
        }
    }

    private IEnumerator EpulseAllImages(string icon)
    {
        setAnimatorSpeed(1 / NinjaBehavior.BOOST_TIME_FACTOR);
        boost_in_progress = true;
        var full = getImageScale(icon);
        // The first leg grows from nothing; later legs swing between full and half size.
        var (from, to) = (Vector3.Zero, full);
        while (true)
        {
            for (var elapsed = 0f; elapsed < ScaleTime; elapsed += FrameTime)
            {
                scaleAll(current_icon_scale = Blend.Linear(from, to, elapsed / ScaleTime));
                yield return null;
                // Checked right after each wait, so no pulse scale overwrites the shrink that
                // follows endBoost.
                if (!boost_in_progress)
                {
                    yield break;
                }
            }

            (from, to) = (to, to == full ? full / 2 : full);
        }
    }

    private IEnumerator EscaleIconsToInvisible()
    {
        var from = current_icon_scale;
        for (var elapsed = 0f; elapsed < ScaleTime; elapsed += FrameTime)
        {
            scaleAll(Blend.Linear(from, Vector3.Zero, elapsed / ScaleTime));
            yield return null;

            // A hit straight after a boost has taken the meter over, and its icon must stay.
            if (current_match_count > 0)
            {
                yield break;
            }
        }

        foreach (var animator in m_image_animators)
        {
            animator.SetTrigger(Blank);
        }

        scaleAll(Vector3.Zero);
    }
}
