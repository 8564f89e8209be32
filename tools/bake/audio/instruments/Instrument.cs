namespace Tovarin.Bake;

/// <summary>A model that makes the raw sound of a note, and the body and envelope that every model shares.</summary>
internal abstract class Instrument(Settings settings)
{
    private readonly float _attack = settings.Number("attack", 0.0005f);
    private readonly float _release = settings.Number("release", 0.03f);
    private readonly float _ring = settings.Number("ring", 0);
    private readonly float _fall = settings.Number("fall", 0);
    private readonly Curve _swell = settings.Curve("swell", 1);
    private readonly float[] _flutter = settings.Pair("flutter");
    private readonly float[] _vibrato = settings.Pair("vibrato");
    private readonly float _vibratoWait = settings.Number("wait", 0.001f);
    private readonly float[] _body = settings.Numbers("body");
    private readonly float _tone = settings.Number("tone", 14000);
    private readonly float _drive = settings.Number("drive", 0);

    public static Instrument Create(string model, Settings settings) => model switch
    {
        "string" => new PluckedString(settings),
        "pipe" => new Pipe(settings),
        "struck" => new StruckBody(settings),
        "throat" => new Throat(settings),
        "noise" => new FilteredNoise(settings),
        _ => throw new FormatException($"there is no model '{model}'"),
    };

    /// <summary>The note's samples. All models come out equally strong, so a recipe's gains mean what they say.</summary>
    public float[] Play(Note note, Random random)
    {
        note = _ring > 0 ? note with { Seconds = _ring } : note;
        var sound = new float[(Signal.Samples(note.Seconds + _release) / Signal.Block + 1) * Signal.Block];
        Synthesise(sound, note, random);
        Resonate(sound);
        Shape(sound, note);
        return sound;
    }

    /// <summary>Fills a buffer, which is a whole number of blocks long.</summary>
    protected abstract void Synthesise(float[] sound, Note note, Random random);

    /// <summary>The frequency at a sample, with a vibrato that grows as a player's would.</summary>
    protected float Hertz(Note note, int sample)
    {
        var time = (float)sample / Signal.Rate;
        var depth = _vibrato[1] * MathF.Min(1, time / _vibratoWait) * (1 + 0.25f * MathF.Sin(time * 4.1f));
        var vibrato = depth == 0 ? 0 : depth * MathF.Sin(MathF.Tau * _vibrato[0] * time + 0.6f * MathF.Sin(time * 2.7f));
        return Signal.Hertz(note.Pitch[note.Fraction(sample)] + vibrato);
    }

    // The root mean square of the strongest 20 ms.
    private static float Strength(float[] sound)
    {
        const int Window = Signal.Rate / 50;
        double power = 0, most = 1e-12;
        for (var i = 0; i < sound.Length; i++)
        {
            power += sound[i] * sound[i] - (i >= Window ? sound[i - Window] * sound[i - Window] : 0);
            most = power > most ? power : most;
        }

        return (float)Math.Sqrt(most / Window);
    }

    private void Resonate(float[] sound)
    {
        var resonances = _body.Select(hertz => new Filter(hertz, 5)).ToArray();
        var tone = new Filter(_tone);
        var drive = _drive > 0 ? _drive / Strength(sound) / 2 : 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var sample = sound[i];
            for (var r = 0; r < resonances.Length; r++)
            {
                sample += 1.3f * resonances[r].Band(sound[i]);
            }

            sound[i] = tone.Low(drive > 0 ? MathF.Tanh(sample * drive) : sample);
        }
    }

    private void Shape(float[] sound, Note note)
    {
        var scale = 1 / Strength(sound);
        var level = 0f;
        for (var start = 0; start < sound.Length; start += Signal.Block)
        {
            var step = (scale * Envelope(note, start + Signal.Block) - level) / Signal.Block;
            for (var i = start; i < start + Signal.Block; i++)
            {
                sound[i] *= level += step;
            }
        }
    }

    // The attack and the release are quarter sines, so a note that overlaps itself in a loop keeps its strength.
    private float Envelope(Note note, int sample)
    {
        var (time, fraction) = ((float)sample / Signal.Rate, note.Fraction(sample));
        var edge = Math.Clamp(MathF.Min(time / _attack, 1 - (time - note.Seconds) / _release), 0, 1);
        var flutter = 1 - _flutter[1] * (0.5f - 0.5f * MathF.Cos(MathF.Tau * _flutter[0] * time));
        var body = Signal.Gain(-_fall * fraction) * _swell[fraction] * note.Force[fraction];
        return MathF.Sin(edge * MathF.PI / 2) * flutter * body;
    }
}
