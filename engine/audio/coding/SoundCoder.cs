using static Tovarin.Engine.Prediction;

namespace Tovarin.Engine;

/// <summary>Codes samples for <see cref="SoundDecoder"/>. It runs the decoder's own arithmetic, so nothing drifts.</summary>
internal static class SoundCoder
{
    // How far the error lies below the sound in every block: far enough under the music that nobody hears it.
    private const double ErrorBelow = 42;
    private const double Smoothing = 1e-5;
    private const int Codes = 15;

    /// <summary>Codes stereo samples, left and right in turn; exactly, or to within the usual error.</summary>
    public static byte[] Code(ReadOnlySpan<short> samples, bool exact)
    {
        var frames = samples.Length / 2;
        var (mid, side) = (new int[frames], new int[frames]);
        for (var i = 0; i < frames; i++)
        {
            (mid[i], side[i]) = Split(samples[2 * i], samples[2 * i + 1]);
        }

        var bits = new BitWriter();
        var (midCoefficients, sideCoefficients) = (new int[Order], new int[Order]);
        var (midDecoded, sideDecoded) = (new int[Order + frames], new int[Order + frames]);
        var errors = new int[BlockFrames];
        for (var start = 0; start < frames; start += BlockFrames)
        {
            var count = Math.Min(BlockFrames, frames - start);
            if (start % SegmentFrames == 0)
            {
                var length = Math.Min(SegmentFrames, frames - start);
                Fit(mid.AsSpan(start, length), midCoefficients);
                Fit(side.AsSpan(start, length), sideCoefficients);
                foreach (var coefficient in midCoefficients.Concat(sideCoefficients))
                {
                    bits.Write((uint)coefficient & ((1u << CoefficientBits) - 1), CoefficientBits);
                }
            }

            // The side's error reaches each of left and right halved, so it may take steps twice as long.
            var step = exact ? 1 : StepFor(samples.Slice(2 * start, 2 * count));
            CodeBlock(bits, mid.AsSpan(start, count), midDecoded.AsSpan(start), midCoefficients, step, errors);
            CodeBlock(bits, side.AsSpan(start, count), sideDecoded.AsSpan(start), sideCoefficients, exact ? 1 : 2 * step, errors);
        }

        return bits.ToArray();
    }

    private static void CodeBlock(BitWriter bits, ReadOnlySpan<int> samples, Span<int> decoded, int[] coefficients, int step, int[] errors)
    {
        var count = samples.Length;
        for (var i = 0; i < count; i++)
        {
            var prediction = Predict(coefficients, decoded.Slice(i, Order));
            var miss = samples[i] - prediction;
            errors[i] = miss >= 0 ? (miss + step / 2) / step : -((step / 2 - miss) / step);
            decoded[Order + i] = Reconstruct(prediction, errors[i], step);
        }

        var code = BestCode(errors.AsSpan(0, count));
        bits.Write((uint)step, StepBits);
        bits.Write((uint)code, CodeBits);
        for (var i = 0; i < count && code != Silent; i++)
        {
            var folded = Fold(errors[i]);
            var quotient = folded >> code;
            if (quotient < Escape)
            {
                bits.Write(1, (int)quotient + 1);
                bits.Write(folded & ((1u << code) - 1), code);
            }
            else
            {
                bits.Write(0, Escape);
                bits.Write(folded, WholeBits);
            }
        }
    }

    private static int BestCode(ReadOnlySpan<int> errors)
    {
        if (!errors.ContainsAnyExcept(0))
        {
            return Silent;
        }

        var (best, cost) = (0, long.MaxValue);
        for (var code = 0; code < Codes; code++)
        {
            long bits = 0;
            foreach (var error in errors)
            {
                var quotient = Fold(error) >> code;
                bits += quotient < Escape ? quotient + 1 + code : Escape + WholeBits;
            }

            (best, cost) = bits < cost ? (code, bits) : (best, cost);
        }

        return best;
    }

    // The step whose error, added to left and to right, lies ErrorBelow decibels under this block's loudness.
    private static int StepFor(ReadOnlySpan<short> block)
    {
        double power = 0;
        foreach (var sample in block)
        {
            power += (double)sample * sample;
        }

        // A step of q leaves an error of q * q / 12 in the mid, and as much again from the side.
        var step = Math.Sqrt(6 * power / block.Length * Math.Pow(10, -ErrorBelow / 10));
        return (int)Math.Clamp(Math.Floor(step), 1, (1 << (StepBits - 1)) - 1);
    }

    // The predictor that best fits this stretch, by the autocorrelation of its windowed samples.
    private static void Fit(ReadOnlySpan<int> samples, int[] coefficients)
    {
        Span<double> correlation = stackalloc double[Order + 1];
        var windowed = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            windowed[i] = samples[i] * Math.Sin(Math.PI * (i + 0.5) / samples.Length);
        }

        for (var lag = 0; lag <= Order; lag++)
        {
            for (var i = lag; i < windowed.Length; i++)
            {
                correlation[lag] += windowed[i] * windowed[i - lag];
            }
        }

        Array.Clear(coefficients);
        if (correlation[0] <= 0)
        {
            return;
        }

        correlation[0] *= 1 + Smoothing;
        Span<double> fit = stackalloc double[Order + 1];
        Span<double> last = stackalloc double[Order + 1];
        var left = correlation[0];
        for (var i = 1; i <= Order && left > 0; i++)
        {
            var reflection = correlation[i];
            for (var j = 1; j < i; j++)
            {
                reflection -= fit[j] * correlation[i - j];
            }

            reflection /= left;
            fit.CopyTo(last);
            fit[i] = reflection;
            for (var j = 1; j < i; j++)
            {
                fit[j] = last[j] - reflection * last[i - j];
            }

            left *= 1 - reflection * reflection;
        }

        var most = (1 << (CoefficientBits - 1)) - 1;
        for (var i = 0; i < Order; i++)
        {
            coefficients[i] = (int)Math.Clamp(Math.Round(fit[i + 1] * (1 << Shift)), -most, most);
        }
    }
}
