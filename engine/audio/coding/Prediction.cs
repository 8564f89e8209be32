namespace Tovarin.Engine;

/// <summary>
/// What the coder and the decoder of a baked sound share, so that both predict every sample alike. A sound is coded as
/// its mid and side channels; each sample is predicted from the decoded ones before it, and only the error is kept, to
/// within a step that follows the loudness of the moment.
/// </summary>
internal static class Prediction
{
    /// <summary>The decoded samples that each prediction looks back on.</summary>
    public const int Order = 16;

    /// <summary>Frames that share one step and one code, short enough that the error follows a drum's attack.</summary>
    public const int BlockFrames = 256;

    /// <summary>Frames that share one predictor.</summary>
    public const int SegmentFrames = 16 * BlockFrames;

    /// <summary>The fraction bits of a predictor's coefficients.</summary>
    public const int Shift = 14;

    /// <summary>The bits of one coefficient as stored.</summary>
    public const int CoefficientBits = 24;

    /// <summary>The bits of a block's step as stored.</summary>
    public const int StepBits = 16;

    /// <summary>The bits of a block's code as stored; the highest value marks a block with no error at all.</summary>
    public const int CodeBits = 4;

    public const int Silent = (1 << CodeBits) - 1;

    /// <summary>A quotient this long is written out whole instead, in <see cref="WholeBits"/> bits.</summary>
    public const int Escape = 20;

    public const int WholeBits = 24;

    // No prediction strays past this, whatever damage a file has; the errors stay within WholeBits.
    private const int Limit = 1 << 20;

    /// <summary>Predicts the sample after these, the oldest first.</summary>
    public static int Predict(ReadOnlySpan<int> coefficients, ReadOnlySpan<int> before)
    {
        long sum = 0;
        for (var i = 0; i < Order; i++)
        {
            sum += (long)coefficients[i] * before[Order - 1 - i];
        }

        return (int)Math.Clamp(sum >> Shift, -Limit, Limit);
    }

    /// <summary>The decoded sample: the prediction corrected by so many steps.</summary>
    public static int Reconstruct(int prediction, int error, int step) =>
        (int)Math.Clamp(prediction + (long)error * step, -Limit, Limit);

    public static uint Fold(int value) => (uint)((value << 1) ^ (value >> 31));

    public static int Unfold(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    /// <summary>Left and right from the mid and side, exactly inverting <see cref="Split"/>.</summary>
    public static (int Left, int Right) Join(int mid, int side)
    {
        var sum = (mid << 1) | (side & 1);
        return ((sum + side) >> 1, (sum - side) >> 1);
    }

    public static (int Mid, int Side) Split(int left, int right) => ((left + right) >> 1, left - right);

    /// <summary>Sign-extends a number stored in this many bits.</summary>
    public static int Signed(uint value, int bits) => (int)(value << (32 - bits)) >> (32 - bits);
}
