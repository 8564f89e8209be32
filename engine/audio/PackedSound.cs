using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Concentus.Enums;
using Concentus.Structs;

namespace Tovarin.Engine;

/// <summary>
/// A baked sound as Opus packets of 20 ms, 48 kHz stereo, decoded only as it plays. A loop's packets begin with the end of
/// the loop and run on into its start, so that every pass decodes alike and one pass can blend into the next.
/// </summary>
public sealed class PackedSound
{
    /// <summary>The frames in one packet.</summary>
    public const int PacketFrames = 960;

    /// <summary>The frames over which a loop's end blends into its start.</summary>
    public const int SeamFrames = 480;

    // Enough of the loop's end for the decoder to be in tune with it when the start comes round.
    private const int LeadIn = 2 * PacketFrames;
    private const int HeaderSize = 16;
    private static ReadOnlySpan<byte> Magic => "TVSn"u8;

    private readonly byte[] _data;
    private readonly int[] _starts;

    private PackedSound(int frames, int skip, int flags, byte[] data, int[] starts)
    {
        (Frames, Skip, Loops, IsExact, _data, _starts) = (frames, skip, (flags & 1) != 0, (flags & 2) != 0, data, starts);
    }

    /// <summary>The sound that a file which cannot be read leaves: no frames at all.</summary>
    public static PackedSound Empty { get; } = new(0, 0, 0, [], [0]);

    /// <summary>The length of the sound, or of one pass of a loop, in frames.</summary>
    public int Frames { get; }

    /// <summary>Whether the sound goes round and round.</summary>
    public bool Loops { get; }

    /// <summary>Whether the packets hold the samples themselves, uncompressed.</summary>
    internal bool IsExact { get; }

    /// <summary>Decoded frames to drop before the sound's first: the coder's delay, and a loop's lead-in.</summary>
    internal int Skip { get; }

    internal int PacketCount => _starts.Length - 1;

    /// <summary>The bytes held in memory.</summary>
    public int Size => _data.Length;

    internal ReadOnlySpan<byte> Packet(int index) => _data.AsSpan(_starts[index], _starts[index + 1] - _starts[index]);

    /// <summary>
    /// Compresses samples, left and right in turn, at this many bits a second; at 0 they are kept exactly as they are.
    /// The same samples give the same bytes.
    /// </summary>
    public static byte[] Pack(ReadOnlySpan<short> samples, bool loops, int bitrate)
    {
        var exact = bitrate == 0;
#pragma warning disable CS0618 // The factory may pick a native coder, which would not repeat byte for byte on every machine.
        var encoder = new OpusEncoder(Mixer.SampleRate, 2, OpusApplication.OPUS_APPLICATION_AUDIO)
#pragma warning restore CS0618
        {
            Bitrate = exact ? 64_000 : bitrate,
            Complexity = 10,
            SignalType = OpusSignal.OPUS_SIGNAL_MUSIC,
        };
        var frames = samples.Length / 2;
        var lead = loops && frames > 0 ? LeadIn : 0;
        var delay = exact ? 0 : encoder.Lookahead;
        var tail = delay + (loops ? SeamFrames : 0);
        var total = lead + frames + tail;
        var packets = (total + PacketFrames - 1) / PacketFrames;
        var input = new short[packets * PacketFrames * 2];
        for (var i = 0; i < total && frames > 0; i++)
        {
            // Around a loop the frames before and after come from its other end; a single sound has silence there.
            var at = i - lead;
            at = loops ? ((at % frames) + frames) % frames : at;
            if (at >= 0 && at < frames)
            {
                (input[2 * i], input[2 * i + 1]) = (samples[2 * at], samples[2 * at + 1]);
            }
        }

        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], frames);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], lead + delay);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], (packets << 2) | (exact ? 2 : 0) | (loops ? 1 : 0));
        file.Write(header);
        var packet = new byte[PacketFrames * 4];
        var length = new byte[2];
        for (var p = 0; p < packets; p++)
        {
            var chunk = input.AsSpan(p * PacketFrames * 2, PacketFrames * 2);
            var size = exact ? packet.Length : encoder.Encode(chunk, PacketFrames, packet, packet.Length);
            if (exact)
            {
                MemoryMarshal.AsBytes(chunk).CopyTo(packet);
            }

            BinaryPrimitives.WriteUInt16LittleEndian(length, (ushort)size);
            file.Write(length);
            file.Write(packet, 0, size);
        }

        return file.ToArray();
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

        var frames = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4));
        var skip = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        var packets = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12));
        var starts = new int[(packets >> 2) + 1];
        using var data = new MemoryStream(file.Length);
        for (int p = 0, at = HeaderSize; p < starts.Length - 1; p++)
        {
            var size = at + 2 <= file.Length ? BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at)) : -1;
            if (size < 0 || at + 2 + size > file.Length)
            {
                throw new InvalidDataException("a baked sound cut short");
            }

            data.Write(file, at + 2, size);
            (starts[p + 1], at) = ((int)data.Length, at + 2 + size);
        }

        return new(Math.Max(frames, 0), Math.Max(skip, 0), packets & 3, data.ToArray(), starts);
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
