using System.Runtime.InteropServices;

namespace Tovarin.Engine;

/// <summary>Reads the baker's wave files: a plain 44-byte header, then 16-bit stereo at the mixer's rate.</summary>
public static class WaveFile
{
    private const int HeaderSize = 44;

    /// <summary>The samples, left and right in turn.</summary>
    public static short[] Read(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[HeaderSize];
        file.ReadExactly(header);
        if (!header.StartsWith("RIFF"u8) || BitConverter.ToInt32(header[24..]) != Mixer.SampleRate)
        {
            throw new InvalidDataException($"not a wave file of {Mixer.SampleRate} Hz");
        }

        var samples = new short[(file.Length - HeaderSize) / sizeof(short)];
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }
}
