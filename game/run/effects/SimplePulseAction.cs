/*
 * Runs one endless routine on the platform's scheduler. OnEnable hands it to CoroutineManager, and
 * it waits out the delay, then loops over a shrinking stroke, a growing stroke and a rest.
 */
using System.Collections;
using Corvane.Platform;

namespace Tovarin.Game;

/// <summary>Makes its object shrink a little and grow back, rest, and do so again, for ever.</summary>
public sealed class SimplePulseAction : Component
{
    /// <summary>Seconds before the first pulse.</summary>
    public float delay;

    /// <summary>
    /// A factor on both ends of a stroke: with 2, the object moves between scale 2 and 1.6.
    /// </summary>
    public float default_scale = 1;

    private const float SMALLEST = 0.8f;
    private const float STROKE_TIME = 0.35f;
    private const float REST_TIME = 2;

    private bool pulsing_begun;
    private IRoutine? active_routine;

    protected override void OnEnable()
    {
        // Enabling can happen more than once, and without this check each time would add another
        // loop that writes the same scale.
        if (!pulsing_begun)
        {
            pulsing_begun = true;
            active_routine = CoroutineManager.AddCoroutine(beginPulsing(delay), this);
        }
    }

    protected override void OnDestroy() => active_routine?.Kill();

    private IEnumerator beginPulsing(float delay)
    {
        yield return new TimeRoutine(delay);
        while (true)
        {
            yield return stroke(1, SMALLEST);
            yield return stroke(SMALLEST, 1);
            yield return new TimeRoutine(REST_TIME);
        }
    }

    private IEnumerator stroke(float from, float to)
    {
        for (var t = 0f; t < STROKE_TIME;)
        {
            t += Clock.Delta;
            Object.LocalScale = new(Blend.Linear(from, to, t / STROKE_TIME) * default_scale);
            yield return null;
        }
    }
}
