/*
 * Tints an overlay white with an alpha that moves in a straight line; the two entry points share
 * one loop and differ only in the clock that advances it.
 */
using System.Collections;

namespace Tovarin.Game;

/// <summary>Routines that take a full-screen overlay from one opacity to another, a step a frame.</summary>
internal static class OverlayFade
{
    public static IEnumerator InRealTime(UiImage overlay, float from, float to, float seconds) =>
        Run(overlay, from, to, seconds, static () => Clock.UnscaledDelta);

    public static IEnumerator InGameTime(UiImage overlay, float from, float to, float seconds) =>
        Run(overlay, from, to, seconds, static () => Clock.Delta);

    private static IEnumerator Run(UiImage overlay, float from, float to, float seconds, Func<float> frameTime)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += frameTime())
        {
            overlay.Color = Color.White.WithAlpha(Blend.Linear(from, to, elapsed / seconds));
            yield return null;
        }

        // Sets the exact end, which the loop stops short of, and covers a time of zero, where the
        // loop never divides.
        overlay.Color = Color.White.WithAlpha(to);
    }
}
