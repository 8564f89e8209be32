namespace Tovarin.Bake;

/// <summary>Reads pitches, which are note names such as F#4 and Bb2, or frequencies in hertz.</summary>
internal static class Pitch
{
    public static float Parse(string text)
    {
        if (text is [>= 'A' and <= 'G', ..])
        {
            var (pitchClass, octave) = SplitLetter(text);
            return pitchClass + 12 * (Settings.Parse(octave) + 1);
        }

        var hertz = Settings.Parse(text);
        return hertz > 0 ? Signal.PitchOf(hertz) : throw new FormatException($"'{text}' is no pitch");
    }

    /// <summary>A glide such as G4>D5>440.</summary>
    public static Curve ParseGlide(string text) => Curve.Through([.. text.Split('>').Select(Parse)]);

    /// <summary>The semitones above C of the letter and accidental that a text starts with, and the rest of the text.</summary>
    public static (int PitchClass, string Remainder) SplitLetter(string text)
    {
        var natural = "C.D.EF.G.A.B".IndexOf(text[0]);
        return text switch
        {
            _ when natural < 0 => throw new FormatException($"'{text}' does not start with a note"),
            [_, '#', ..] => (natural + 1, text[2..]),
            [_, 'b', ..] => (natural - 1, text[2..]),
            _ => (natural, text[1..]),
        };
    }
}
