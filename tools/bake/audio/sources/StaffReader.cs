/*
 * Turns the words of a bar into notes at steps counted from the start of the tune. ReadBar keeps
 * the place in the bar; a word that is neither a transposition nor drum strokes goes to ReadNote,
 * which leaves its length in _steps for ReadBar to move on by. Length and transposition last from
 * word to word and bar to bar, so bars must be read in playing order.
 */
using System.Text.RegularExpressions;

namespace Tovarin.Bake;

/// <summary>Reads one track's bars of one section, and writes their notes into the track.</summary>
internal sealed partial class StaffReader(Track track, Meter meter, float force)
{
    private float _steps = 1;
    private int _transposition;

    public void ReadBar(string[] words, Chord[] chords, int bar)
    {
        var start = bar * meter.StepsInBar;
        var at = 0f;
        foreach (var word in words)
        {
            if (word is ['+' or '-', ..])
            {
                _transposition = (int)Settings.Parse(word);
            }
            else if (word.All("Xxo.".Contains))
            {
                // A stroke takes one step whatever _steps is, and leaves _steps as it was.
                foreach (var stroke in word)
                {
                    if (stroke != '.')
                    {
                        var weight = stroke switch { 'X' => 1.2f, 'x' => 0.8f, _ => 0.4f };
                        track.Write(new([track.Lowest], start + at, 1, force * weight));
                    }

                    at++;
                }
            }
            else
            {
                // Chords share the bar evenly: with 2 chords in 16 steps, a note at step 8 takes
                // index 8 * 2 / 16 = 1. Min keeps the index in range when a bar is overfull, so
                // that the check below can report it.
                ReadNote(word, chords[Math.Min(chords.Length - 1, (int)(at * chords.Length / meter.StepsInBar))], start + at);
                at += _steps;
            }
        }

        if (at != meter.StepsInBar)
        {
            throw new FormatException($"the bar '{string.Join(' ', words)}' has {at} steps, not {meter.StepsInBar}");
        }
    }

    [GeneratedRegex(@"^(?<lead>[~^]?)(?<pitch>[A-G][#b]?\d|\d+|[a-f]|\*|_)(:(?<steps>[\d.]+))?(?<mark>[!?']?)$")]
    private static partial Regex NoteWord();

    private void ReadNote(string word, Chord chord, float step)
    {
        var match = NoteWord().Match(word);
        var parts = match.Success ? match.Groups : throw new FormatException($"'{word}' is no note");
        _steps = parts["steps"].Success ? Settings.Parse(parts["steps"].Value) : _steps;
        var (pitch, lead, mark) = (parts["pitch"].Value, parts["lead"].Value, parts["mark"].Value);
        // A rest writes nothing, but its length is already in _steps and carries on to later
        // words.
        if (pitch == "_")
        {
            return;
        }

        var lowest = (int)track.Lowest;
        // The order of the cases matters: small letters also satisfy >= 'A', so they are tested
        // first.
        float[] pitches = pitch[0] switch
        {
            '*' => [.. chord.NotesFrom(lowest).Take(chord.Intervals.Length).Select(note => (float)note)],
            >= 'a' => [chord.NotesFrom(lowest).ElementAt(pitch[0] - 'a')],
            >= 'A' => [Pitch.Parse(pitch) + _transposition],
            _ => [chord.Degree((int)Settings.Parse(pitch), lowest)],
        };
        var weight = force * meter.Stress(step) * mark switch { "!" => 1.25f, "?" => 0.6f, _ => 1 };
        // The ' mark halves the sound only; ReadBar still moves on by the full _steps.
        var held = mark == "'" ? _steps / 2 : _steps;
        track.Write(new(pitches, step, held, weight) { Slurred = lead == "~", Scooped = lead == "^" });
    }
}
