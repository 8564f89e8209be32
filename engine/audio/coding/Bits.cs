using System.Numerics;

namespace Tovarin.Engine;

/// <summary>Writes numbers of a few bits each, most significant bit first.</summary>
internal sealed class BitWriter
{
    private readonly MemoryStream _bytes = new();
    private ulong _pending;
    private int _count;

    public void Write(uint value, int bits)
    {
        for (var i = bits - 1; i >= 0; i--)
        {
            _pending = (_pending << 1) | ((value >> i) & 1);
            if (++_count == 8)
            {
                _bytes.WriteByte((byte)_pending);
                (_pending, _count) = (0, 0);
            }
        }
    }

    /// <summary>The bytes written, the last one filled out with zeros.</summary>
    public byte[] ToArray()
    {
        if (_count > 0)
        {
            Write(0, 8 - _count);
        }

        return _bytes.ToArray();
    }
}

/// <summary>Reads what <see cref="BitWriter"/> wrote. Past the end it reads zeros, so damaged data cannot run it off its buffer.</summary>
internal struct BitReader(byte[] data)
{
    private ulong _window;
    private int _held;
    private int _next;

    public uint Read(int bits)
    {
        if (bits == 0)
        {
            return 0;
        }

        Fill();
        var value = (uint)(_window >> (64 - bits));
        (_window, _held) = (_window << bits, _held - bits);
        return value;
    }

    /// <summary>Counts the zeros before the next one, at most this many, and takes them and the one.</summary>
    public int ReadZeros(int most)
    {
        Fill();
        var zeros = Math.Min(BitOperations.LeadingZeroCount(_window), most);
        var taken = zeros < most ? zeros + 1 : most;
        (_window, _held) = (_window << taken, _held - taken);
        return zeros;
    }

    private void Fill()
    {
        for (; _held <= 56; _held += 8)
        {
            _window |= (ulong)(_next < data.Length ? data[_next++] : 0) << (56 - _held);
        }
    }
}
