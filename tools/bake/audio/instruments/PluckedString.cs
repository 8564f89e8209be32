namespace Tovarin.Bake;

/// <summary>A pluck that travels round a delay line one period long, and loses a little treble each time.</summary>
internal sealed class PluckedString(Settings settings) : Instrument(settings)
{
    private const int LineMask = 4095;

    private readonly float _decay = settings.Number("decay", 0);
    private readonly float _bright = settings.Number("bright", 3000);
    private readonly float _pick = settings.Number("pick", 0.18f);
    private readonly float _damp = settings.Number("damp", 0.12f);
    private readonly float _course = settings.Number("course", 0);

    protected override void Synthesise(float[] sound, Note note, Random random)
    {
        Ring(sound, note, random, 1);
        if (_course > 0)
        {
            Ring(sound, note, random, MathF.Pow(2, _course / 12));
        }
    }

    private void Ring(float[] sound, Note note, Random random, float tuning)
    {
        var pluck = Pluck(note, random);
        var line = new float[LineMask + 1];
        for (var start = 0; start < sound.Length; start += Signal.Block)
        {
            var hertz = MathF.Max(20, Hertz(note, start) * tuning);
            var loss = Signal.Gain(-60 / (hertz * (_decay > 0 ? _decay : note.Seconds)));
            var period = MathF.Max(4, Signal.Rate / hertz);
            var (whole, part) = ((int)period, period % 1);

            // Four taps do both the fraction of the period and a symmetric loss of treble, which leaves the tuning alone.
            var side = _damp * MathF.Min(1, 300 / hertz);
            var middle = 1 - 2 * side;
            var (tap0, tap1) = (side * (1 - part), middle * (1 - part) + side * part);
            var (tap2, tap3) = (side * (1 - part) + middle * part, side * part);
            for (var i = start; i < start + Signal.Block; i++)
            {
                var back = i - whole;
                var sample = loss * (tap0 * line[(back + 1) & LineMask] + tap1 * line[back & LineMask]
                    + tap2 * line[(back - 1) & LineMask] + tap3 * line[(back - 2) & LineMask]);
                sample += i < pluck.Length ? pluck[i] : 0;
                line[i & LineMask] = sample;
                sound[i] += sample;
            }
        }
    }

    // The force on the bridge is a pulse as wide as the pick is far along the string, roughened by the nail.
    private float[] Pluck(Note note, Random random)
    {
        var period = (int)(Signal.Rate / Hertz(note, 0));
        var width = Math.Max(1, (int)(period * _pick * (1 + 0.15f * random.Signed())));
        var nail = new Noise(random);
        var shape = Enumerable.Range(0, period).Select(i => (i < width ? 1 : 0) + 0.3f * nail.Next()).ToArray();
        var mean = shape.Average();
        var finger = new Filter(_bright * (0.4f + 0.6f * note.Force[0]), 0.5f);
        var pluck = new float[period + 400];
        for (var i = 0; i < pluck.Length; i++)
        {
            pluck[i] = finger.Low(i < period ? shape[i] - mean : 0);
        }

        return pluck;
    }
}
