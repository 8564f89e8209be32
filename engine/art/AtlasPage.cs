using System.Buffers.Binary;
using System.IO.Compression;

namespace Tovarin.Engine;

/// <summary>
/// The file of a baked page: "PAGE", the length of the half-size picture, that picture, and the full-size one.
/// Each is deflated, premultiplied RGBA, top row first.
/// </summary>
public static class AtlasPage
{
    private const int HeaderLength = 8;

    public static bool Is(byte[] file) => file.AsSpan().StartsWith("PAGE"u8);

    public static Stream OpenPixels(byte[] file, bool halfSize)
    {
        var start = HeaderLength + (halfSize ? 0 : BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        return new DeflateStream(new MemoryStream(file, start, file.Length - start), CompressionMode.Decompress);
    }
}
