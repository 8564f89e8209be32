/*
 * Sums the source to mono, smears it through the diffusers in series and feeds it to delay lines
 * that pass their output to one another. Left and right each hear four different lines, so the
 * echo is wide although its input is mono.
 */
namespace Tovarin.Bake;

/// <summary>A reverb: four diffusers into a network of eight delay lines that lose their treble as they ring.</summary>
internal static class Room
{
    private static readonly int[] DiffuserLengths = [211, 163, 557, 409];
    private static readonly int[] LineLengths = [1123, 1361, 1583, 1867, 2129, 2447, 2767, 3169];

    /// <summary>Adds the echo of <paramref name="source"/>, which dies away in <paramref name="seconds"/>, to a tape.</summary>
    public static void AddEcho(Tape source, Tape target, float seconds, float gain)
    {
        var diffusers = DiffuserLengths.Select(length => new float[length]).ToArray();
        var lines = LineLengths.Select(length => new float[length]).ToArray();
        // Loss grows with length, so that the lines fade together: at 0.6 seconds, a pass through
        // 1123 samples costs 2.34 dB, a gain of 0.76.
        var losses = LineLengths.Select(length => Signal.Gain(-60f * length / Signal.Rate / seconds)).ToArray();
        var (diffuserAt, lineAt, heard) = (new int[diffusers.Length], new int[lines.Length], new float[lines.Length]);
        var (rumble, hiss) = (new Filter(200), new Filter(7000));
        gain *= 0.4f / MathF.Sqrt(seconds);

        // In a loop i starts below zero and nothing reaches the target until 0, so the lines
        // already ring with the tape's end.
        for (var i = source.RunUp(seconds * 1.5f); i < source.Length; i++)
        {
            var at = source.Wrap(i);
            var input = hiss.Low(rumble.High(source.Left[at] + source.Right[at]));
            for (var d = 0; d < diffusers.Length; d++)
            {
                ref var cell = ref Advance(diffusers[d], ref diffuserAt[d]);
                var delayed = cell;
                cell = input + 0.62f * delayed;
                input = delayed - 0.62f * cell;
            }

            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                heard[n] += 0.6f * (Advance(lines[n], ref lineAt[n]) * losses[n] - heard[n]);
                sum += heard[n];
            }

            for (var n = 0; n < lines.Length; n++)
            {
                // This needs the sum over all the lines, hence the separate loop above. With eight
                // lines, taking off a quarter of the sum keeps the energy unchanged, so the mixing
                // itself cannot make the echo grow.
                lines[n][lineAt[n]] = heard[(n + 3) & 7] - sum / 4 + (n % 3 == 0 ? -input : input) * 0.5f + 1e-15f;
            }

            if (i >= 0)
            {
                target.Left[i] += gain * (heard[0] - heard[2] + heard[5] - heard[7]);
                target.Right[i] += gain * (heard[1] - heard[3] + heard[4] - heard[6]);
            }
        }
    }

    private static ref float Advance(float[] line, ref int at)
    {
        // Stops on the oldest value, which the caller overwrites before the next step.
        at = at + 1 < line.Length ? at + 1 : 0;
        return ref line[at];
    }
}
