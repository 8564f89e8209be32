namespace Tovarin.Bake;

/// <summary>Wood, bells and drum skins: a handful of modes, of which the higher die sooner, and the beater's tick.</summary>
internal sealed class StruckBody(Settings settings) : Instrument(settings)
{
    private readonly float[] _modes = settings.Numbers("modes", 1);
    private readonly float[] _gains = settings.Numbers("gains", 1);
    private readonly float _damp = settings.Number("damp", 1);
    private readonly float _drop = settings.Number("drop", 0);
    private readonly float _tick = settings.Number("tick", 0);
    private readonly float _tickHertz = settings.Number("beater", 2500);
    private readonly float _tickSeconds = settings.Number("rattle", 0.02f);

    protected override void Synthesise(float[] sound, Note note, Random random)
    {
        for (var m = 0; m < _modes.Length; m++)
        {
            // A harder blow is brighter, and no two blows land on the same spot.
            var blow = m == 0 ? 1 : note.Force[0] * (1 + 0.25f * random.Signed()) * (m % 2 == 0 ? 1 : -1);
            Ring(sound, note, _modes[m], _gains[Math.Min(m, _gains.Length - 1)] * blow);
        }

        var (noise, beater) = (new Noise(random), new Filter(_tickHertz, 0.9f));
        var (level, loss) = (_tick * 4, Signal.Gain(-60 / (_tickSeconds * Signal.Rate)));
        for (var i = 0; i < sound.Length && level > 1e-4f; i++)
        {
            sound[i] += beater.Band(noise.Next()) * (level *= loss);
        }
    }

    private void Ring(float[] sound, Note note, float ratio, float gain)
    {
        var loss = Signal.Gain(-60 * MathF.Pow(ratio, _damp) / (note.Seconds * Signal.Rate));
        float x = gain, y = 0;
        for (var start = 0; start < sound.Length && x * x + y * y > 1e-8f; start += Signal.Block)
        {
            // A skin is stretched by the blow, so it starts sharp and sinks.
            var hertz = Hertz(note, start) * ratio * (_drop == 0 ? 1 : 1 + _drop * MathF.Exp(-start * 40f / Signal.Rate));
            if (hertz > 18000)
            {
                return;
            }

            var (sine, cosine) = MathF.SinCos(MathF.Tau * hertz / Signal.Rate);
            for (var i = start; i < start + Signal.Block; i++)
            {
                (x, y) = (loss * (x * cosine - y * sine), loss * (x * sine + y * cosine));
                sound[i] += y;
            }
        }
    }
}
