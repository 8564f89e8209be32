using static Tovarin.Engine.Prediction;

namespace Tovarin.Engine;

/// <summary>Decodes one pass of a baked sound a block at a time, into buffers of its own: it allocates nothing as it plays.</summary>
internal sealed class SoundDecoder
{
    private const int Span = Order + BlockFrames;

    private readonly int[] _coefficients = new int[2 * Order];
    // Per channel, the last samples of the block before and then this block's.
    private readonly int[] _samples = new int[2 * Span];
    private PackedSound _sound = PackedSound.Empty;
    private BitReader _bits;
    private int _done;

    /// <summary>Starts again from the sound's first frame, as if nothing had come before it.</summary>
    public void Start(PackedSound sound)
    {
        (_sound, _bits, _done) = (sound, new(sound.Data), 0);
        Array.Clear(_samples);
    }

    /// <summary>Decodes the next block into left and right in turn, full scale at 1; says how many frames, 0 once the pass is over.</summary>
    public int DecodeBlock(Span<float> frames)
    {
        var count = Math.Min(BlockFrames, _sound.Frames - _done);
        if (count <= 0)
        {
            return 0;
        }

        if (_done % SegmentFrames == 0)
        {
            for (var i = 0; i < _coefficients.Length; i++)
            {
                _coefficients[i] = Signed(_bits.Read(CoefficientBits), CoefficientBits);
            }
        }

        var mid = Channel(0);
        var side = Channel(1);
        Decode(mid, _coefficients.AsSpan(0, Order), count);
        Decode(side, _coefficients.AsSpan(Order), count);
        for (var i = 0; i < count; i++)
        {
            var (left, right) = Join(mid[Order + i], side[Order + i]);
            (frames[2 * i], frames[2 * i + 1]) = (left / 32768f, right / 32768f);
        }

        mid.Slice(count, Order).CopyTo(mid);
        side.Slice(count, Order).CopyTo(side);
        _done += count;
        return count;
    }

    private Span<int> Channel(int index) => _samples.AsSpan(index * Span, Span);

    private void Decode(Span<int> samples, ReadOnlySpan<int> coefficients, int count)
    {
        var step = (int)_bits.Read(StepBits);
        var code = (int)_bits.Read(CodeBits);
        for (var i = 0; i < count; i++)
        {
            var error = code == Silent ? 0 : Unfold(ReadError(code));
            samples[Order + i] = Reconstruct(Predict(coefficients, samples.Slice(i, Order)), error, step);
        }
    }

    private uint ReadError(int code)
    {
        var quotient = _bits.ReadZeros(Escape);
        return quotient == Escape ? _bits.Read(WholeBits) : ((uint)quotient << code) | _bits.Read(code);
    }
}
