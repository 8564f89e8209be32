/*
 * Each frame adds to the timer of the current phase, rest or attention, and the phase flips when
 * its limit is reached.
 */
namespace Tovarin.Game;

/// <summary>Holds an animator's "attention" on for a duration, after every interval of rest.</summary>
public sealed class TriggerAnimationAtInterval : Component
{
    public required Animator animator;
    public float interval;
    public float duration;

    private float time_since_last;
    private float time_since_animation_started;
    private bool animating;

    protected override void OnFrame()
    {
        var due = animating
            ? (time_since_animation_started += Clock.Delta) >= duration
            : (time_since_last += Clock.Delta) >= interval;
        if (due)
        {
            animating = !animating;
            // Overshoot is dropped: with an interval of 2 and frames of 0.3, the flip comes at
            // 2.1.
            time_since_last = time_since_animation_started = 0;
            animator.SetBool("attention", animating);
        }
    }
}
