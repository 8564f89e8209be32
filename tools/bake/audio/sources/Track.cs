/*
 * Collects a track's notes while the score is read, then plays them onto a tape. Write groups the
 * notes into breaths, and Perform plays each breath once for each voice of its first note. Phrase
 * makes one Note of a whole breath, with pitch and force as curves over its length. The random
 * source is shared by the whole performance, so adding or moving a draw changes the ones after it.
 */
namespace Tovarin.Bake;

/// <summary>One player of a tune, who is never quite on the beat and never plays two notes alike.</summary>
internal sealed class Track
{
    private const float GlideSeconds = 0.03f;
    private const float ScoopSeconds = 0.09f;

    private readonly List<List<WrittenNote>> _breaths = [];
    private readonly Instrument _instrument;
    private readonly float _pan;
    private readonly float _spread;
    private readonly float _strum;
    private readonly float _gate;

    public Track((Instrument Instrument, Settings Unread) player)
    {
        (_instrument, var settings) = player;
        Level = settings.Number("level", 0);
        Room = settings.Number("room", 0.3f);
        Lowest = Pitch.Parse(settings.Text("from", "C4"));
        _pan = settings.Number("pan", 0);
        _spread = settings.Number("spread", 0);
        _strum = settings.Number("strum", 0);
        _gate = settings.Number("gate", 0.95f);
        settings.Finish();
    }

    /// <summary>The loudness while it plays, in decibels against the other tracks.</summary>
    public float Level { get; }

    public float Room { get; }

    /// <summary>Where its chords are voiced from; for a drum, its pitch.</summary>
    public float Lowest { get; }

    public void Write(WrittenNote note)
    {
        // A slurred first note opens a breath too, so no breath is ever empty and Perform can read
        // breath[0].
        if (!note.Slurred || _breaths.Count == 0)
        {
            _breaths.Add([]);
        }

        _breaths[^1].Add(note);
    }

    public void Perform(Tape tape, Meter meter, Random random)
    {
        foreach (var breath in _breaths)
        {
            var start = meter.Seconds(breath[0].Step) + 0.005 * random.Signed();
            foreach (var (voice, pitch) in breath[0].Pitches.Index())
            {
                var sound = _instrument.Play(Phrase(breath, voice, meter, random), random);
                // The spread follows the breath's first pitch: Lowest gets -1 times the spread, 7
                // above it gets 0, and 14 or more above it gets +1.
                tape.Add(sound, start + voice * _strum, 1, _pan + _spread * Math.Clamp((pitch - Lowest - 7) / 7, -1, 1));
            }
        }
    }

    private Note Phrase(List<WrittenNote> breath, int voice, Meter meter, Random random)
    {
        float Since(float step) => (float)(meter.Seconds(step) - meter.Seconds(breath[0].Step));
        // The gate shortens only the last note of the breath: at 0.95, a last note of 4 steps ends
        // after 3.8.
        var seconds = Since(breath[^1].Step + breath[^1].Steps * _gate);
        List<(float, float)> pitches = [], forces = [];
        foreach (var note in breath)
        {
            var (from, to) = (Since(note.Step), Since(note.Step + note.Steps));
            // A voice beyond the note's own pitches takes the last of them, so a chord can slur
            // into a single note.
            var pitch = note.Pitches[Math.Min(voice, note.Pitches.Length - 1)] + 0.02f * random.Signed();
            var force = note.Force * (1 + 0.07f * random.Signed());
            // Short notes squeeze these points: one of 0.04 seconds settles at 0.02, and its
            // leaving point is raised from 0.01 to 0.02, which keeps the points in order.
            var settled = from + MathF.Min(ScoopSeconds, (to - from) / 2);
            var leaving = MathF.Max(settled, to - GlideSeconds);
            (from, settled, leaving) = (from / seconds, settled / seconds, leaving / seconds);
            pitches.AddRange((from, note.Scooped ? pitch - 1.5f : pitch), (settled, pitch), (leaving, pitch));

            // A finger that lifts for a slur dents the tone, which is what keeps the notes apart.
            forces.AddRange((from, note.Slurred ? force * 0.7f : force), (settled, force), (leaving, force * 0.9f));
        }

        return new Note(new Curve([.. pitches]), seconds, new Curve([.. forces]));
    }
}
