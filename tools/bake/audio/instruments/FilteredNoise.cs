namespace Tovarin.Bake;

/// <summary>Wind, cloth and fire: a band of noise that follows the pitch. With grains it crackles instead.</summary>
internal sealed class FilteredNoise(Settings settings) : Instrument(settings)
{
    private readonly float _q = settings.Number("q", 1);
    private readonly Curve _grains = settings.Curve("grains", 0);

    protected override void Synthesise(float[] sound, Note note, Random random)
    {
        var noise = new Noise(random);
        Filter band = default, skirt = default;
        var grain = 1f;
        for (var start = 0; start < sound.Length; start += Signal.Block)
        {
            var (hertz, grains) = (Hertz(note, start), _grains[note.Fraction(start)]);
            band.Tune(hertz, _q);
            skirt.Tune(hertz * 3);
            var struck = random.NextSingle() < grains * Signal.Block / Signal.Rate;
            grain = grains == 0 ? 1 : struck ? 0.25f + 0.75f * MathF.Pow(random.NextSingle(), 2) : grain * 0.85f + 1e-9f;

            // A higher band is a wider one, and would otherwise grow louder as it rose.
            var level = grain * MathF.Sqrt(1000 / hertz);
            for (var i = start; i < start + Signal.Block; i++)
            {
                sound[i] = skirt.Low(band.Band(noise.Next() * level));
            }
        }
    }
}
