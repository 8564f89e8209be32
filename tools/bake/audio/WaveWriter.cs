using Tovarin.Engine;

namespace Tovarin.Bake;

/// <summary>Writes sound out as a plain wave file, for listening to what the game will play and to what it was made from.</summary>
public static class WaveWriter
{
    // A loop runs on this far past its end, so that the seam can be heard.
    private const int SeamSeconds = 1;

    /// <summary>Decodes a baked sound, one pass of a loop and its seam.</summary>
    public static void Write(string path, string soundPath)
    {
        var sound = PackedSound.Read(soundPath);
        var samples = sound.Decode(sound.Frames + (sound.Loops ? SeamSeconds * Mixer.SampleRate : 0));
        Write(path, [.. samples.Select(sample => (short)Math.Clamp(MathF.Round(sample * 32768), short.MinValue, short.MaxValue))]);
    }

    /// <summary>Writes samples, left and right in turn, as they stand.</summary>
    public static void Write(string path, short[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        const short Pcm = 1, Channels = 2, FrameSize = 4, Bits = 16;
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * FrameSize);
        writer.Write(FrameSize);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples)
        {
            writer.Write(sample);
        }
    }
}
