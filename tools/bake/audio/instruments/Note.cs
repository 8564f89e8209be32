namespace Tovarin.Bake;

/// <summary>What an instrument is asked to play. A slurred phrase is one note whose pitch and force move.</summary>
internal sealed record Note(Curve Pitch, float Seconds, Curve Force)
{
    /// <summary>How far through the note a sample lies, as a curve counts it.</summary>
    public float Fraction(int sample) => sample / (Seconds * Signal.Rate);
}
