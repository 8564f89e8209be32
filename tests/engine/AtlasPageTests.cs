/*
 * Packs two pictures into a page and checks that either can be read back, and that asking for the
 * half-size one does not read through the full one. Page and Noise also supply other tests with
 * page files.
 */
using System.IO.Compression;

namespace Tovarin.Tests.Engine;

public sealed class AtlasPageTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_picture_reads_back_and_the_half_size_one_leaves_the_rest_of_the_file_unread(bool halfSize)
    {
        var (half, full) = (Noise(64 * 1024, 1), Noise(1024 * 1024, 2));
        var packedHalf = Deflated(half);
        using var file = new CountingStream(Page(half, full));

        Assert.True(AtlasPage.Is(file));
        var pixels = new byte[halfSize ? half.Length : full.Length];
        AtlasPage.OpenPixels(file, halfSize).ReadExactly(pixels);

        Assert.Equal(halfSize ? half : full, pixels);
        // Eight bytes of header and the packed half are needed, and 64 KiB more is allowed for
        // reading ahead. The full picture is a megabyte of noise, which hardly shrinks, so reading
        // through it would break the limit.
        Assert.InRange(file.BytesRead, 0, halfSize ? 8 + packedHalf.Length + (64 * 1024) : long.MaxValue);
    }

    /// <summary>A page file of these two pictures.</summary>
    public static byte[] Page(byte[] half, byte[] full)
    {
        var packedHalf = Deflated(half);
        // The length before the half-size data tells where the full-size data starts.
        return [.. "PAGE"u8, .. BitConverter.GetBytes(packedHalf.Length), .. packedHalf, .. Deflated(full)];
    }

    public static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static byte[] Deflated(byte[] bytes)
    {
        var packed = new MemoryStream();
        // The deflate stream must be closed before ToArray, since closing writes its last block;
        // leaveOpen keeps the memory stream usable.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(bytes);
        }

        return packed.ToArray();
    }

    private sealed class CountingStream(byte[] bytes) : MemoryStream(bytes)
    {
        public long BytesRead { get; private set; }

        public override int Read(byte[] buffer, int offset, int count) => Count(base.Read(buffer, offset, count));

        public override int Read(Span<byte> buffer) => Count(base.Read(buffer));

        private int Count(int read)
        {
            BytesRead += read;
            return read;
        }
    }
}
