/*
 * Works in two passes over one buffer. Buzz first adds a sawtooth for each entry of _unison; then
 * that sum, with a little noise, is replaced sample by sample by what the chest and formant
 * filters let through, closed off by the lips. Pitch and filters are set once per block and the
 * inner loops run whole blocks, so the buffer's length must be a multiple of Signal.Block.
 */
namespace Tovarin.Bake;

/// <summary>A buzz shaped by formants that may move: creatures, and with steadier settings reeds, horns and bows.</summary>
internal sealed class Throat(Settings settings) : Instrument(settings)
{
    private static readonly float[] FormantGains = [1, 1.1f, 0.9f];

    private readonly Curve[] _formants = [settings.Curve("f1", 600), settings.Curve("f2", 1200), settings.Curve("f3", 2600)];
    private readonly float _q = settings.Number("q", 5);
    private readonly float _chest = settings.Number("chest", 0.2f);
    private readonly float _rough = settings.Number("rough", 0.02f);
    private readonly float _breath = settings.Number("breath", 0.03f);
    private readonly float _hollow = settings.Number("hollow", 0);
    private readonly float _bloom = settings.Number("bloom", 0);
    private readonly float[] _unison = settings.Numbers("unison", 0);

    protected override void Synthesise(float[] sound, Note note, Random random)
    {
        foreach (var detune in _unison)
        {
            // Detune is in semitones: 12 doubles the frequency and 0 leaves it. Every voice must
            // be in the buffer before the filters below overwrite it.
            Buzz(sound, note, random, MathF.Pow(2, detune / 12));
        }

        var noise = new Noise(random);
        var formants = new Filter[_formants.Length];
        Filter chest = default, lips = default;
        for (var start = 0; start < sound.Length; start += Signal.Block)
        {
            var (fraction, hertz) = (note.Fraction(start), Hertz(note, start));
            chest.Tune(hertz * 2);

            // Brass opens up as the note takes hold.
            var opening = _bloom > 0 ? 1 - MathF.Exp(-start / _bloom / Signal.Rate) : 0;
            // Bloom is a time constant in seconds: at 200 Hz and force 1 the cutoff climbs from
            // 240 Hz towards 1440. Without bloom it stays at 16000.
            lips.Tune(_bloom > 0 ? hertz * (1.2f + 6 * note.Force[fraction] * opening) : 16000);
            for (var f = 0; f < formants.Length; f++)
            {
                formants[f].Tune(_formants[f][fraction], _q);
            }

            for (var i = start; i < start + Signal.Block; i++)
            {
                var source = sound[i] + _breath * noise.Next();
                var sample = _chest * chest.Low(source);
                for (var f = 0; f < formants.Length; f++)
                {
                    sample += FormantGains[f] * formants[f].Band(source);
                }

                sound[i] = lips.Low(sample);
            }
        }
    }

    // A sawtooth whose corner is rounded over two samples, which keeps it from aliasing.
    private static float Saw(float phase, float step)
    {
        // Only phases within one step of the wrap are bent: with step 0.02, phase 0.99 gives 0.98
        // - 0.25 = 0.73, and phase 0.01 gives -0.73.
        var (after, before) = (1 - phase / step, 1 - (1 - phase) / step);
        return 2 * phase - 1 + (after > 0 ? after * after : before > 0 ? -before * before : 0);
    }

    // Each cycle is a little longer or shorter, stronger or weaker, than the last. Much of that is a growl.
    private void Buzz(float[] sound, Note note, Random random, float tuning)
    {
        var noise = new Noise(random);
        float phase = random.NextSingle(), haste = 1, strength = 1, level = 1;
        for (var start = 0; start < sound.Length; start += Signal.Block)
        {
            var speed = Hertz(note, start) * tuning / Signal.Rate;
            for (var i = start; i < start + Signal.Block; i++)
            {
                var step = speed * haste;
                // Haste and strength are drawn only at the wrap, so a cycle keeps one length
                // throughout.
                if ((phase += step) >= 1)
                {
                    (phase, haste, strength) = (phase - 1, 1 + 0.2f * _rough * noise.Next(), 1 + _rough * noise.Next());
                }

                // Gliding a tenth of the way per sample keeps a new strength from clicking.
                level += 0.1f * (strength - level);
                // Taking away the same wave half a cycle on weakens the even harmonics; at hollow
                // 1 they cancel and a square wave is left.
                var opposite = _hollow > 0 ? _hollow * Saw(phase < 0.5f ? phase + 0.5f : phase - 0.5f, step) : 0;
                sound[i] += level * (Saw(phase, step) - opposite);
            }
        }
    }
}
