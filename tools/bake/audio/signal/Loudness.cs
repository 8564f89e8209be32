namespace Tovarin.Bake;

/// <summary>How loud a tape seems, in decibels below full scale, with the bass discounted and the treble lifted.</summary>
internal static class Loudness
{
    private const int Slice = Signal.Rate / 40;

    /// <summary>The loudest tenth of a second, which is what a short sound is judged by.</summary>
    public static float Peak(Tape tape) => Decibels(Windows(tape, 4).Max());

    /// <summary>The average while something is playing; rests do not count.</summary>
    public static float Sustained(Tape tape)
    {
        var windows = Windows(tape, 16);
        var gate = windows.Max() / 30;
        return Decibels(windows.Where(power => power >= gate).Average());
    }

    private static float Decibels(float power) =>
        power > 1e-12f ? 10 * MathF.Log10(power) - 0.7f : throw new FormatException("it is silent");

    private static float[] Windows(Tape tape, int slices)
    {
        var powers = new float[tape.Length / Slice + slices];
        foreach (var channel in new[] { tape.Left, tape.Right })
        {
            var (bass, treble) = (new Filter(38, 0.5f), new Filter(1500, 0.5f));
            for (var i = 0; i < channel.Length; i++)
            {
                var sample = bass.High(channel[i]);
                sample += 0.58f * (sample - treble.Low(sample));
                powers[i / Slice] += sample * sample / Slice;
            }
        }

        return [.. Enumerable.Range(0, powers.Length - slices + 1).Select(first => powers[first..(first + slices)].Average())];
    }
}
