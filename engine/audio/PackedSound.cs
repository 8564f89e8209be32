using System.Buffers.Binary;

namespace Tovarin.Engine;

/// <summary>
/// A baked sound, 48 kHz stereo, held compressed and decoded only as it plays. Every pass of a loop decodes alike, and its
/// end runs into its start as it did before it was baked.
/// </summary>
public sealed class PackedSound
{
    private const int HeaderSize = 16;
    private static ReadOnlySpan<byte> Magic => "TVSq"u8;

    private PackedSound(int frames, bool loops, byte[] data) => (Frames, Loops, Data) = (frames, loops, data);

    /// <summary>The sound that a file which cannot be read leaves: no frames at all.</summary>
    public static PackedSound Empty { get; } = new(0, false, []);

    /// <summary>The length of the sound, or of one pass of a loop, in frames.</summary>
    public int Frames { get; }

    /// <summary>Whether the sound goes round and round.</summary>
    public bool Loops { get; }

    /// <summary>The bytes held in memory.</summary>
    public int Size => Data.Length;

    internal byte[] Data { get; }

    /// <summary>
    /// Compresses samples, left and right in turn; exactly, or with an error far below what a listener hears. The same
    /// samples give the same bytes.
    /// </summary>
    public static byte[] Pack(ReadOnlySpan<short> samples, bool loops, bool exact = false)
    {
        var data = SoundCoder.Code(samples, exact);
        var file = new byte[HeaderSize + data.Length];
        Magic.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), samples.Length / 2);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), loops ? 1 : 0);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(12), data.Length);
        data.CopyTo(file, HeaderSize);
        return file;
    }

    /// <summary>Reads a file that <see cref="Pack"/> wrote.</summary>
    /// <exception cref="InvalidDataException">It is not such a file.</exception>
    public static PackedSound Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < HeaderSize || !file.AsSpan().StartsWith(Magic))
        {
            throw new InvalidDataException("not a baked sound");
        }

        if (BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12)) != file.Length - HeaderSize)
        {
            throw new InvalidDataException("a baked sound cut short");
        }

        var frames = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4));
        var loops = (BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8)) & 1) != 0;
        return new(Math.Max(frames, 0), loops, file[HeaderSize..]);
    }

    /// <summary>Decodes this many frames as the mixer would play them, left and right in turn, full scale at 1; a loop goes round.</summary>
    public float[] Decode(int frames)
    {
        var playback = new Playback();
        playback.Start(this);
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            playback.DecodeThrough(i);
            (samples[2 * i], samples[2 * i + 1]) = (playback.Left(i), playback.Right(i));
        }

        return samples;
    }
}
