using System.Runtime.InteropServices;

namespace Corvane.Platform;

/// <summary>Our copy of the module's error record.</summary>
public sealed record PlatformErrorInternal(string? Domain, string? Message, int Code)
{
    /// <summary>Copies a record that was passed to a callback. All of it stays the module's.</summary>
    internal static PlatformErrorInternal? Copy(nint record) => Read(record, Marshal.PtrToStringUTF8);

    /// <summary>Copies a record that an entry point returned. Its texts are ours to free; the record is not.</summary>
    internal static PlatformErrorInternal? Take(nint record) => Read(record, Bridge.TakeText);

    // struct { char* domain; char* message; int32_t code; }
    private static PlatformErrorInternal? Read(nint record, Func<nint, string?> text) => record == 0
        ? null
        : new(text(Marshal.ReadIntPtr(record)), text(Marshal.ReadIntPtr(record, nint.Size)),
            Marshal.ReadInt32(record, 2 * nint.Size));
}
