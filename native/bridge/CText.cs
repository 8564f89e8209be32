using System.Text;

namespace Tovarin.Native;

/// <summary>A C <c>char*</c>: NUL-terminated UTF-8, or NULL.</summary>
internal readonly unsafe struct CText(byte* start)
{
    public bool IsNull => start is null;

    /// <summary>A copy of the text. NULL reads as the empty text.</summary>
    public string Value => Encoding.UTF8.GetString(Bytes);

    public ReadOnlySpan<byte> Bytes => MemoryMarshal.CreateReadOnlySpanFromNullTerminated(start);

    /// <summary>Copies a text to memory from the C allocator.</summary>
    public static CText Allocate(string? text)
    {
        if (text is null)
        {
            return default;
        }

        var length = Encoding.UTF8.GetByteCount(text);
        var copy = (byte*)NativeMemory.AllocZeroed((nuint)length + 1);
        Encoding.UTF8.GetBytes(text, new Span<byte>(copy, length));
        return new CText(copy);
    }

    public void Free() => NativeMemory.Free(start);
}
