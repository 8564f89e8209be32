/*
 * Copies UTF-8 bytes into a string, with empty text for a null pointer or a length below 1.
 */
using System.Runtime.InteropServices;

namespace Corvane.Platform;

public static class MarshalExtensions
{
    public static string IntPtrByteArrayToString(nint bytesPtr, int bytesLength) =>
        bytesPtr == 0 || bytesLength <= 0 ? "" : Marshal.PtrToStringUTF8(bytesPtr, bytesLength);
}
