namespace Tovarin.Bake;

/// <summary>A chord symbol such as F#m or Bbmaj7, and the notes that an accompaniment takes from it.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        var (root, quality) = Pitch.SplitLetter(symbol);
        return new(root, quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus" => [0, 5, 7],
            "dim" => [0, 3, 6],
            _ => throw new FormatException($"'{symbol}' is not a chord"),
        });
    }

    /// <summary>The root (1), third, fifth, octave (8), tenth or twelfth, over the first root from a pitch upward.</summary>
    public int Degree(int degree, int lowest) => lowest + (Root - lowest + 120) % 12 + degree switch
    {
        1 or 3 or 5 => Intervals[degree / 2],
        8 or 10 or 12 => 12 + Intervals[(degree - 7) / 2],
        _ => throw new FormatException($"a chord has no degree {degree}"),
    };

    /// <summary>The chord's notes from a pitch upward. Voiced this way, one chord moves to the next by small steps.</summary>
    public IEnumerable<int> NotesFrom(int lowest) =>
        Enumerable.Range(lowest, 48).Where(pitch => Intervals.Contains((pitch - Root + 12) % 12));
}
