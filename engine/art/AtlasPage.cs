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

    /// <summary>Whether a file that can seek is a page. It is left where it was.</summary>
    public static bool Is(Stream file)
    {
        Span<byte> magic = stackalloc byte[4];
        var start = file.Position;
        var read = file.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false);
        file.Position = start;
        return read == magic.Length && magic.SequenceEqual("PAGE"u8);
    }

    /// <summary>
    /// The pixels of one of the page's two pictures. Only that picture is read: a page shown at half size never loads its
    /// full-size one. The stream is the page's file, at its start, and is closed with the pixels.
    /// </summary>
    public static Stream OpenPixels(Stream file, bool halfSize)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        file.ReadExactly(header);
        if (!halfSize)
        {
            file.Seek(BinaryPrimitives.ReadInt32LittleEndian(header[4..]), SeekOrigin.Current);
        }

        return new DeflateStream(file, CompressionMode.Decompress);
    }
}
