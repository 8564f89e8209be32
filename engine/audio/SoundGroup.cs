namespace Tovarin.Engine;

/// <summary>A named sound, as the index describes it.</summary>
internal sealed class SoundGroup(string name, bool loops, float variation, Recording recording)
{
    public string Name => name;

    public bool Loops => loops;

    /// <summary>Each playing is up to this many semitones sharp or flat.</summary>
    public float Variation => variation;

    public Recording Recording => recording;

    public int TimesPlayed { get; set; }
}
