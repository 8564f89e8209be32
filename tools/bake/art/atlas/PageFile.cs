/*
 * Writes an atlas page as a four-byte mark, the length of the compressed half-size picture, that
 * picture, and then the full one. The full picture runs to the end of the file and so needs no
 * length.
 */
using System.IO.Compression;

namespace Tovarin.Bake;

/// <summary>Writes a page as the engine's <c>AtlasPage</c> reads it.</summary>
public static class PageFile
{
    public static void Write(string file, Pixels page)
    {
        var half = Deflate(Halve(page));
        using var writer = new BinaryWriter(File.Create(file));
        writer.Write("PAGE"u8);
        writer.Write(half.Length);
        writer.Write(half);
        writer.Write(Deflate(page));
    }

    private static byte[] Deflate(Pixels pixels)
    {
        var packed = new MemoryStream();
        // The compressor must be closed before the bytes are taken, or the last of them would be
        // missing.
        using (var stream = new DeflateStream(packed, new ZLibCompressionOptions { CompressionLevel = 3 }))
        {
            stream.Write(pixels.Bytes);
        }

        return packed.ToArray();
    }

    private static Pixels Halve(Pixels page)
    {
        var half = new Pixels(page.Width / 2, page.Height / 2);
        for (var y = 0; y < half.Height; y++)
        {
            var upper = page.Row(2 * y);
            var lower = page.Row(2 * y + 1);
            var row = half.Row(y);
            for (var x = 0; x < row.Length; x++)
            {
                var (a, b, c, d) = (upper[2 * x], upper[2 * x + 1], lower[2 * x], lower[2 * x + 1]);
                // Mean handles two of the four channels; the shift by 8 brings the other two into
                // their place and back.
                row[x] = Mean(a, b, c, d) | Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
            }
        }

        return half;
    }

    /// <summary>Averages the first and third channels of four pixels at once.</summary>
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Channels = 0x00ff00ff;
        // Each channel has 16 bits of room, enough for 4 × 255 + 2 = 1022. The added 2 rounds to
        // nearest: 1, 1, 0, 0 gives 4 >> 2 = 1. The last mask drops bits shifted down from the
        // upper channel.
        return ((a & Channels) + (b & Channels) + (c & Channels) + (d & Channels) + 0x00020002) >> 2 & Channels;
    }
}
