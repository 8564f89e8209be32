using System.Buffers.Binary;
using Concentus.Enums;

namespace Tovarin.Engine;

/// <summary>
/// A baked sound, 48 kHz stereo: Opus packets, or plain samples where it must come back exactly. Its head is decoded as it
/// loads, so that it can start at once; the rest is decoded as it plays. Every pass of a loop decodes alike, and its end runs
/// into its start as it did before it was baked.
/// </summary>
public sealed class PackedSound
{
    /// <summary>The frames of one packet: 20 ms.</summary>
    internal const int PacketFrames = Mixer.SampleRate / 50;

    /// <summary>
    /// The frames decoded as the sound loads, about 170 ms: it starts at once, and the decoder thread has that long to catch
    /// up, however many start together. A sound that fits is never decoded again. More would cost the game's peak memory
    /// dearly, for every effect is longer.
    /// </summary>
    internal const int HeadFrames = 8192;

    private const int HeaderSize = 24;
    private const int Coded = 2;

    // A loop is coded from this far before its start, out of its own end, so that the decoder reaches the seam settled.
    private const int PreRollFrames = 2 * PacketFrames;
    private const int MusicBitrate = 128_000;
    private const int EffectBitrate = 128_000;
    private const int LongestEffectFrames = 10 * Mixer.SampleRate;

    private static ReadOnlySpan<byte> Magic => "TVSo"u8;

    private PackedSound(int frames, bool loops, int skip, int[] packetStarts, byte[] data, short[] head) =>
        (Frames, Loops, Skip, PacketStarts, Data, Head) = (frames, loops, skip, packetStarts, data, head);

    /// <summary>The sound that a file which cannot be read leaves: no frames at all.</summary>
    public static PackedSound Empty { get; } = new(0, false, 0, [0], [], []);

    /// <summary>The length of the sound, or of one pass of a loop, in frames.</summary>
    public int Frames { get; }

    /// <summary>Whether the sound goes round and round.</summary>
    public bool Loops { get; }

    /// <summary>The bytes held in memory, decoded head included.</summary>
    public int Size => Data.Length + Head.Length * sizeof(short);

    /// <summary>The decoded frames at the start of each pass that come before the sound itself.</summary>
    internal int Skip { get; }

    /// <summary>Where each packet starts in <see cref="Data"/>, and after them where the data ends.</summary>
    internal int[] PacketStarts { get; }

    internal int Packets => PacketStarts.Length - 1;

    internal byte[] Data { get; }

    /// <summary>The first frames of the first pass, left and right in turn; all of them when <see cref="IsResident"/>.</summary>
    internal short[] Head { get; }

    /// <summary>Whether the whole of a pass is in <see cref="Head"/>, so that nothing is decoded as it plays.</summary>
    internal bool IsResident => Head.Length == 2 * Frames;

    /// <summary>
    /// Compresses samples, left and right in turn, as Opus, or keeps them exactly. The same samples give the same bytes.
    /// </summary>
    public static byte[] Pack(ReadOnlySpan<short> samples, bool loops, bool exact = false)
    {
        var frames = samples.Length / 2;
        if (exact || frames == 0)
        {
            var file = Header(frames, loops, coded: false, skip: 0, packets: 0, samples.Length * sizeof(short));
            for (var i = 0; i < samples.Length; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(HeaderSize + 2 * i), samples[i]);
            }

            return file;
        }

        var encoder = Opus.Encoder();
        encoder.Bitrate = loops && frames > LongestEffectFrames ? MusicBitrate : EffectBitrate;
        (encoder.Complexity, encoder.UseVBR, encoder.SignalType) = (10, true, OpusSignal.OPUS_SIGNAL_MUSIC);
        encoder.ExpertFrameDuration = OpusFramesize.OPUS_FRAMESIZE_20_MS;

        // A loop is coded from a run-up out of its own end to a run-on into its start, a single sound from silence to
        // silence; either way far enough on that the encoder's look-ahead has given up the last frame.
        var preRoll = loops ? Math.Min(PreRollFrames, frames) : 0;
        var skip = preRoll + encoder.Lookahead;
        var packets = (skip + frames + PacketFrames - 1) / PacketFrames;
        var input = new short[2 * packets * PacketFrames];
        for (var i = 0; i < input.Length / 2; i++)
        {
            var at = i - preRoll;
            var inside = loops ? ((at % frames) + frames) % frames : at;
            if (inside >= 0 && inside < frames)
            {
                (input[2 * i], input[2 * i + 1]) = (samples[2 * inside], samples[2 * inside + 1]);
            }
        }

        var packet = new byte[4000];
        List<byte[]> coded = [];
        for (var i = 0; i < packets; i++)
        {
            var length = encoder.Encode(input.AsSpan(2 * i * PacketFrames, 2 * PacketFrames), PacketFrames, packet, packet.Length);
            coded.Add(packet[..length]);
        }

        var body = coded.Sum(bytes => bytes.Length);
        var result = Header(frames, loops, coded: true, skip, packets, 2 * packets + body);
        var (table, data) = (HeaderSize, HeaderSize + 2 * packets);
        foreach (var bytes in coded)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(result.AsSpan(table), (ushort)bytes.Length);
            bytes.CopyTo(result, data);
            (table, data) = (table + 2, data + bytes.Length);
        }

        return result;
    }

    /// <summary>Reads a file that <see cref="Pack"/> wrote, and decodes its head.</summary>
    /// <exception cref="InvalidDataException">It is not such a file.</exception>
    public static PackedSound Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < HeaderSize || !file.AsSpan().StartsWith(Magic))
        {
            throw new InvalidDataException("not a baked sound");
        }

        int Word(int at) => BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at));
        var (frames, flags, skip, packets) = (Word(4), Word(8), Word(12), Word(16));
        if (frames < 0 || skip < 0 || packets < 0 || Word(20) != file.Length - HeaderSize)
        {
            throw new InvalidDataException("a baked sound cut short");
        }

        var loops = (flags & 1) != 0;
        var body = file.AsSpan(HeaderSize);
        if ((flags & Coded) == 0)
        {
            var samples = new short[Math.Min(body.Length / 2, 2 * frames)];
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
            }

            return samples.Length == 2 * frames ? new(frames, loops, 0, [0], [], samples) : throw new InvalidDataException("a baked sound cut short");
        }

        var starts = new int[packets + 1];
        for (var i = 0; i < packets && 2 * packets <= body.Length; i++)
        {
            starts[i + 1] = starts[i] + BinaryPrimitives.ReadUInt16LittleEndian(body[(2 * i)..]);
        }

        if (2 * packets > body.Length || starts[^1] != body.Length - 2 * packets || (long)packets * PacketFrames < (long)skip + frames)
        {
            throw new InvalidDataException("a baked sound cut short");
        }

        var sound = new PackedSound(frames, loops, skip, starts, body[(2 * packets)..].ToArray(), []);
        var whole = frames <= HeadFrames;
        var head = new short[2 * Math.Min(frames, HeadFrames)];
        var reader = new PassReader();
        reader.Start(sound);
        reader.Read(head);

        // What is decoded whole no longer needs its packets.
        return whole ? new(frames, loops, 0, [0], [], head) : new(frames, loops, skip, starts, sound.Data, head);
    }

    /// <summary>Decodes this many frames as the mixer would play them, left and right in turn, full scale at 1; a loop goes round.</summary>
    public float[] Decode(int frames)
    {
        var samples = new float[frames * 2];
        var pass = new short[2 * Math.Max(Frames, 1)];
        var reader = new PassReader();
        for (var done = 0; done < frames && Frames > 0; done += Frames)
        {
            reader.Start(this);
            var count = Math.Min(reader.Read(pass), frames - done);
            for (var i = 0; i < 2 * count; i++)
            {
                samples[2 * done + i] = pass[i] / 32768f;
            }

            if (!Loops)
            {
                break;
            }
        }

        return samples;
    }

    private static byte[] Header(int frames, bool loops, bool coded, int skip, int packets, int size)
    {
        var file = new byte[HeaderSize + size];
        Magic.CopyTo(file);
        int[] words = [frames, (loops ? 1 : 0) | (coded ? Coded : 0), skip, packets, size];
        for (var i = 0; i < words.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4 + 4 * i), words[i]);
        }

        return file;
    }
}
