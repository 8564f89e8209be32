namespace Tovarin.Bake;

/// <summary>Units and small sums that all of the synthesiser shares. Pitch is in semitones, with middle C at 60.</summary>
internal static class Signal
{
    /// <summary>Samples a second. The mixer plays files of this rate and no other.</summary>
    public const int Rate = 48000;

    /// <summary>Pitches, filters and envelopes are worked out once for this many samples.</summary>
    public const int Block = 16;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    public static float PitchOf(float hertz) => 69 + 12 * MathF.Log2(hertz / 440);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>A random value from -1 to 1.</summary>
    public static float Signed(this Random random) => random.NextSingle() * 2 - 1;

    /// <summary>A random source that depends on the name alone, so that every bake gives the same bytes.</summary>
    public static Random RandomFor(string name) => new(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));
}
