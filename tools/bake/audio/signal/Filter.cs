namespace Tovarin.Bake;

/// <summary>A two-pole state-variable filter, which stays stable while it is swept.</summary>
internal struct Filter
{
    private float _a1, _a2, _a3, _damping, _state1, _state2;

    public Filter(float hertz, float q = 0.707f) => Tune(hertz, q);

    public void Tune(float hertz, float q = 0.707f)
    {
        var g = MathF.Tan(MathF.PI * MathF.Min(hertz, 0.45f * Signal.Rate) / Signal.Rate);
        _damping = 1 / q;
        _a1 = 1 / (1 + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Low(float input) => Step(input).Low;

    /// <summary>The band around the tuned frequency, which itself passes unchanged.</summary>
    public float Band(float input) => Step(input).Band * _damping;

    public float High(float input)
    {
        var (band, low) = Step(input);
        return input - _damping * band - low;
    }

    private (float Band, float Low) Step(float input)
    {
        // The tiny offset keeps a fading state out of the denormal range, where arithmetic crawls.
        var drive = input + 1e-15f - _state2;
        var band = _a1 * _state1 + _a2 * drive;
        var low = _state2 + _a2 * _state1 + _a3 * drive;
        _state1 = 2 * band - _state1;
        _state2 = 2 * low - _state2;
        return (band, low);
    }
}
