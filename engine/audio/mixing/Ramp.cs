namespace Tovarin.Engine;

/// <summary>Gains move in straight lines, a sample at a time, because a step is heard as a click.</summary>
internal static class Ramp
{
    /// <summary>The step of an ordinary change: silence to full in 15 ms.</summary>
    public const float Usual = 1 / (0.015f * Mixer.SampleRate);

    /// <summary>The step that keeps a sound's attack.</summary>
    public const float Quick = 1 / (0.001f * Mixer.SampleRate);

    /// <summary>The step with which one tune makes way for the next.</summary>
    public const float Slow = 1 / (0.3f * Mixer.SampleRate);

    public static float Toward(float gain, float target, float step) =>
        gain < target ? MathF.Min(gain + step, target) : MathF.Max(gain - step, target);
}
