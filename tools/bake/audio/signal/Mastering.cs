using System.Runtime.InteropServices;

namespace Tovarin.Bake;

/// <summary>Turns a finished tape into a wave file: no offset, the loudness asked for, no clipping, clean ends.</summary>
internal static class Mastering
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.89f;
    private const float Inaudible = 0.001f;

    public static byte[] ToWave(Tape tape, Func<Tape, float> measure, float loudness)
    {
        RemoveRumble(tape, tape.Left);
        RemoveRumble(tape, tape.Right);
        var gain = Signal.Gain(loudness - measure(tape));
        var length = tape.Length;
        while (!tape.Loops && gain * (MathF.Abs(tape.Left[length - 1]) + MathF.Abs(tape.Right[length - 1])) < Inaudible)
        {
            length--;
        }

        var samples = new short[length * 2];
        for (var i = 0; i < length; i++)
        {
            var fade = tape.Loops ? 1 : MathF.Min(1, MathF.Min(i / 24f, (length - 1 - i) / 960f));
            samples[2 * i] = Quantise(tape.Left[i] * gain * fade);
            samples[2 * i + 1] = Quantise(tape.Right[i] * gain * fade);
        }

        return WithHeader(MemoryMarshal.AsBytes(samples.AsSpan()));
    }

    private static void RemoveRumble(Tape tape, float[] channel)
    {
        var filter = new Filter(35);
        for (var i = tape.RunUp(0.5f); i < 0; i++)
        {
            filter.High(channel[tape.Wrap(i)]);
        }

        for (var i = 0; i < channel.Length; i++)
        {
            channel[i] = filter.High(channel[i]);
        }
    }

    private static short Quantise(float sample)
    {
        var over = MathF.Abs(sample) - Knee;
        var bent = over <= 0 ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(over / (Ceiling - Knee)), sample);
        return (short)MathF.Round(bent * short.MaxValue);
    }

    private static byte[] WithHeader(ReadOnlySpan<byte> samples)
    {
        const short Pcm = 1, Channels = 2, FrameSize = 4, Bits = 16;
        var file = new byte[44 + samples.Length];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * FrameSize);
        writer.Write(FrameSize);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(samples.Length);
        writer.Write(samples);
        return file;
    }
}
