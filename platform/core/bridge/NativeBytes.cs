using System.Text.Json;

namespace Corvane.Platform;

/// <summary>A byte payload. It belongs to the module and is good only until the callback returns.</summary>
internal readonly unsafe record struct NativeBytes(int Length, nint Pointer)
{
    public bool IsEmpty => Length <= 0 || Pointer == 0;

    public string? ToText() => IsEmpty ? null : MarshalExtensions.IntPtrByteArrayToString(Pointer, Length);

    public byte[]? ToArray() => IsEmpty ? null : new ReadOnlySpan<byte>((void*)Pointer, Length).ToArray();

    public T? ToRecord<T>(JsonSerializerOptions? settings = null)
        where T : class => ToText() is { } text ? Json.Read<T>(text, settings) : null;
}
