/*
 * Lays a recipe's layers out as strokes, then mixes them on a tape, adds the room and masters the
 * result. Lay walks the lines and calls itself for shared parts, while Play turns one layer into
 * strokes. A single Random, seeded by the name, runs through them all, so adding or moving a layer
 * can change the chance variations of those after it.
 */
namespace Tovarin.Bake;

/// <summary>One sound group: layers of notes, in a small room, at a stated loudness.</summary>
internal sealed class Recipe
{
    private readonly SourceLine _source;
    private readonly float _loopSeconds;
    private readonly float _level;
    private readonly float _room;
    private readonly float _roomSeconds;
    private readonly float _variation;

    public Recipe(SourceLine source)
    {
        _source = source;
        Name = source[1];
        var settings = new Settings(source.Words[2..]);
        // Loops is worked out from this field, so it must be set before the default level is
        // chosen.
        _loopSeconds = source[0] == "loop" ? settings.Number("length", 2) : 0;
        _level = settings.Number("level", Loops ? -18 : -14);
        _room = settings.Number("room", 0.2f);
        _roomSeconds = settings.Number("echo", 0.6f);
        _variation = settings.Number("vary", 0);
        settings.Finish();
    }

    public string Name { get; }

    /// <summary>What the mixer needs to know about the group.</summary>
    public string IndexLine => FormattableString.Invariant($"{(Loops ? "loop" : "once")} {Name} {_variation}");

    private bool Loops => _loopSeconds > 0;

    /// <summary>The baked file. <paramref name="parts"/> are the sets of layers that several recipes share.</summary>
    public Master Render(Orchestra orchestra, IReadOnlyDictionary<string, SourceLine> parts)
    {
        var random = Signal.RandomFor(Name);
        List<Stroke> strokes = [];
        Lay(_source, 0, 1);

        return _source.Read(() =>
        {
            // The tape can be sized only once every stroke is laid. A one-shot whose last stroke
            // starts at 0.5 s and has 48000 samples, with an echo of 0.6 s, gets 24000 + 48000 +
            // 28800. A loop keeps its stated length, and Tape.Add wraps what runs over.
            var end = strokes.Select(stroke => Signal.Samples(stroke.Time) + stroke.Sound.Length).DefaultIfEmpty().Max();
            var tape = new Tape(Loops ? Signal.Samples(_loopSeconds) : end + Signal.Samples(_roomSeconds), Loops);
            strokes.ForEach(stroke => tape.Add(stroke.Sound, stroke.Time, stroke.Gain, stroke.Pan));
            var mix = new Tape(tape.Length, Loops);
            mix.Add(tape, 1);
            Room.AddEcho(tape, mix, _roomSeconds, _room);
            return Mastering.Finish(mix, Loudness.Peak, _level);
        });

        // Starts add up and gains multiply on the way down: a part used at 2 with gain 0.5 puts
        // its layer at 1 with gain 0.8 at 3 seconds, with gain 0.4.
        void Lay(SourceLine block, float start, float gain) => block.Children.ForEach(layer => layer.Read(() =>
        {
            var time = start + Settings.Parse(layer[0]);
            if (layer[1] == "use")
            {
                var part = parts.GetValueOrDefault(layer[2]) ?? throw new FormatException($"there is no part '{layer[2]}'");
                Lay(part, time, gain * Settings.Parse(layer[3]));
            }
            else
            {
                // Play runs only as it is enumerated; AddRange does that here, so its errors are
                // thrown inside layer.Read.
                strokes.AddRange(Play(layer, time, gain, orchestra, random));
            }
        }));
    }

    private IEnumerable<Stroke> Play(SourceLine layer, float time, float gain, Orchestra orchestra, Random random)
    {
        gain *= Settings.Parse(layer[4]);
        var drone = layer[3] == "all";
        // In a one-shot, "all" comes to 0 seconds, which is refused below.
        var seconds = drone ? _loopSeconds : Settings.Parse(layer[3]);

        // A drone fades out over its own beginning, which hides the seam.
        string[] crossfade = drone ? ["attack=0.2", "release=0.2"] : [];
        // The instrument has read its own settings by the time Take returns; the layer's are read
        // from the same object, before Finish.
        var (instrument, settings) = orchestra.Take(layer[1], [.. layer.Words[5..], .. crossfade]);
        var pitches = layer[2].Split(',').Select(Pitch.ParseGlide).ToArray();
        // By default each pitch sounds once and all start together, as a chord. More times than
        // pitches goes round the list again.
        var (times, every) = ((int)settings.Number("times", pitches.Length), settings.Number("every", 0));
        var (rise, loose) = (settings.Number("rise", 0), settings.Number("loose", 0));
        var (pan, fade) = (settings.Curve("pan", 0), settings.Curve("fade", 1));
        settings.Finish();
        if (seconds <= 0 || time < 0)
        {
            throw new FormatException("a layer starts at 0 or later, and has a length");
        }

        for (var i = 0; i < times; i++)
        {
            // Runs from 0 to 1 over the repeats, and Max keeps a single note at 0 instead of
            // dividing by zero.
            var progress = i / MathF.Max(1, times - 1);
            var pitch = pitches[i % pitches.Length].Plus(rise * i + 3 * loose * random.Signed());
            var sound = instrument.Play(new Note(pitch, seconds, Curve.Through(1)), random);
            // The first note is never shifted, so a layer at 0 cannot start before the tape. With
            // every 0.2 and loose 0.5, later ones move by up to 0.05 s either way.
            var late = i == 0 ? 0 : every * loose * random.Signed() / 2;
            var weight = fade[progress] * (1 + 0.4f * loose * random.Signed());
            yield return new(sound, time + i * every + late, gain * weight, pan[progress]);
        }
    }

    private sealed record Stroke(float[] Sound, float Time, float Gain, float Pan);
}
