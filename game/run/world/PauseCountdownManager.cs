/*
 * Counts 3, 2, 1 in a coroutine, shrinking each digit for 0.75 seconds, and calls back after about
 * 2.25 seconds.
 */
using System.Collections;

namespace Tovarin.Game;

/// <summary>The 3-2-1 before a paused run goes on. It counts real time.</summary>
public sealed class PauseCountdownManager : Component
{
    public required UiText m_text;

    private const float max_scale = 3.5f;
    private const float scaledown_duration = 0.75f;

    public delegate void countdownCallback();

    public void beginCountdown(countdownCallback callback) => CoroutineManager.AddCoroutine(executeCountdown(callback), this);

    public IEnumerator executeCountdown(countdownCallback callback)
    {
        m_text.Enabled = true;
        for (var digit = 3; digit >= 1; digit--)
        {
            m_text.Text = digit.ToString();
            Audio.Play("countdown");
            // Unscaled time keeps the count going while a pause holds the game's time scale down.
            // With 0.375 seconds left, the digit's scale is 3.5 * 0.375 / 0.75 = 1.75.
            for (var left = scaledown_duration; left > 0; left -= Clock.UnscaledDelta)
            {
                m_text.Object.LocalScale = new(max_scale * left / scaledown_duration);
                yield return null;
            }
        }

        // The loop ends before it draws a scale of zero, so the last digit is hidden here, ahead
        // of the callback.
        m_text.Object.LocalScale = Vector3.Zero;
        callback();
    }
}
