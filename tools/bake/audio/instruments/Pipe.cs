namespace Tovarin.Bake;

/// <summary>A flute or a whistle: a few harmonics, breath that rings at the pitch, and a puff as the note is tongued.</summary>
internal sealed class Pipe(Settings settings) : Instrument(settings)
{
    private readonly float[] _harmonics = settings.Numbers("harmonics", 1);
    private readonly float _breath = settings.Number("breath", 0);
    private readonly float _chiff = settings.Number("chiff", 0);

    protected override void Synthesise(float[] sound, Note note, Random random)
    {
        var noise = new Noise(random);
        Filter bore = default, edge = default;
        float phase = 0, waver = 0;
        for (var start = 0; start < sound.Length; start += Signal.Block)
        {
            var (hertz, time) = (Hertz(note, start), (float)start / Signal.Rate);
            bore.Tune(hertz, 14);
            edge.Tune(MathF.Min(hertz * 3, 6000), 1.2f);
            waver += 0.01f * (noise.Next() * 2.5f - waver);
            var air = _breath + _chiff * MathF.Exp(-time * 35);

            // The upper harmonics speak a moment after the note does, and come and go with the breath.
            var richness = (1 - 0.6f * MathF.Exp(-time * 18)) * (0.9f + waver);
            var count = Math.Min(_harmonics.Length, (int)(18000 / hertz));
            for (var i = start; i < start + Signal.Block; i++)
            {
                phase = (phase + hertz / Signal.Rate) % 1;
                var (sine, cosine) = MathF.SinCos(MathF.Tau * phase);
                float tone = 0, below = 0, weight = 1;
                for (var h = 0; h < count; h++)
                {
                    tone += _harmonics[h] * weight * sine;
                    (below, sine, weight) = (sine, 2 * cosine * sine - below, weight * richness);
                }

                var hiss = noise.Next();
                sound[i] = tone * (1 + 0.4f * waver) + air * (9 * bore.Band(hiss) + edge.Band(hiss) * (1 + 0.5f * cosine));
            }
        }
    }
}
