namespace Tovarin.Bake;

/// <summary>A finished sound, 16-bit stereo, left and right in turn: what is compressed, and what a person compares it with.</summary>
public sealed record Master(short[] Samples, bool Loops);

/// <summary>Turns a finished tape into the master: no offset, the loudness asked for, no clipping, clean ends.</summary>
internal static class Mastering
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.89f;
    private const float Inaudible = 0.001f;

    public static Master Finish(Tape tape, Func<Tape, float> measure, float loudness)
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

        return new(samples, tape.Loops);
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
}
