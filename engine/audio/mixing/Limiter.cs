namespace Tovarin.Engine;

/// <summary>Keeps a pile of sounds from clipping: turns the mix down at once, and lets it come back slowly.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.8f;
    private const float Ceiling = 0.97f;
    private const float Attack = 1 / (0.0005f * Mixer.SampleRate);
    private const float Release = 1 / (0.12f * Mixer.SampleRate);

    private float _level = Knee;

    public void Apply(Span<float> buffer)
    {
        for (var i = 0; i < buffer.Length; i += 2)
        {
            var peak = MathF.Max(Knee, MathF.Max(MathF.Abs(buffer[i]), MathF.Abs(buffer[i + 1])));
            _level += (peak - _level) * (peak > _level ? Attack : Release);
            buffer[i] = Round(buffer[i] * Knee / _level);
            buffer[i + 1] = Round(buffer[i + 1] * Knee / _level);
        }
    }

    // What slips past the attack is bent under the ceiling instead of being cut off.
    private static float Round(float sample)
    {
        var over = MathF.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(over / (Ceiling - Knee)), sample);
    }
}
