/*
 * Turns the arguments of one call into the row of slots that the typed C calls read. Bridge.Invoke
 * supplies the slot memory, adds both argument spans in order, compares Slots with the declared
 * signature, makes the call and disposes the frame in a finally block. Each form appends its slots
 * in C parameter order. A slot that needs a native copy or a pin also carries it, so Dispose finds
 * what to release by walking the filled slots.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Corvane.Platform;

/// <summary>The C parameters of one call, and the copies and pins that must last until it returns.</summary>
internal unsafe ref struct CallFrame(Span<CallFrame.Slot> slots)
{
    /// <summary>
    /// A parameter past this count fails the bounds check of the slot span; the longest signature
    /// in CallFor takes 19.
    /// </summary>
    public const int MaxParameters = 24;

    private readonly Span<Slot> m_slots = slots;
    private int m_count;

    public readonly ReadOnlySpan<Slot> Slots => m_slots[..m_count];

    public void Add(ReadOnlySpan<Argument> arguments)
    {
        foreach (var argument in arguments)
        {
            Add(argument);
        }
    }

    /// <summary>
    /// Run it once, after C has returned: the slots keep their pointers, so a second run would free
    /// them again.
    /// </summary>
    public readonly void Dispose()
    {
        foreach (var slot in Slots)
        {
            // Free does nothing on NULL, which scalar and pinned slots hold here.
            NativeMemory.Free(slot.Copy);
            if (slot.Pin.IsAllocated)
            {
                slot.Pin.Free();
            }
        }
    }

    /// <summary>
    /// Returns where the next text starts, past a terminator that it leaves to the zeroed block:
    /// "ab" in UTF-8 at offset 32 gives 35.
    /// </summary>
    private static byte* Write(string text, Encoding encoding, byte* start)
    {
        var length = encoding.GetBytes(text, new Span<byte>(start, encoding.GetByteCount(text)));
        return start + length + encoding.GetByteCount("\0");
    }

    /// <summary>
    /// Null needs 0 bytes, but an empty text still needs its terminator, so C can tell NULL from an
    /// empty text.
    /// </summary>
    private static nuint SizeOf(string? text, Encoding encoding) =>
        text is null ? 0 : (nuint)(encoding.GetByteCount(text) + encoding.GetByteCount("\0"));

    private void Add(Argument argument)
    {
        switch (argument.Kind)
        {
            case Argument.Form.Text:
                AddText((string?)argument.Value);
                break;
            case Argument.Form.Texts:
                AddTexts((string?[]?)argument.Value, Encoding.UTF8);
                break;
            case Argument.Form.Numbers:
                AddPinned(argument.Value);
                break;
            case Argument.Form.Counted:
                AddPinned(argument.Value);
                Add(((string?)argument.Value).NullSafeLength());
                break;
            case Argument.Form.Pairs:
                Add(argument.Keys?.Length ?? 0);
                AddTexts(argument.Keys, Encoding.UTF8);
                AddTexts((string?[]?)argument.Value, Encoding.UTF8);
                break;
            case Argument.Form.Labels:
                var labels = (string?[])argument.Value!;
                AddTexts(labels, Encoding.Unicode);
                Add(labels.Length);
                // Only the pin refers to this new array, so it also keeps the array alive during
                // the call.
                AddPinned(Array.ConvertAll(labels, StringExtension.NullSafeLength));
                break;
            default:
                m_slots[m_count++] = new Slot { Kind = argument.Kind, Bits = argument.Bits };
                break;
        }
    }

    private void AddText(string? text)
    {
        var copy = Allocate(SizeOf(text, Encoding.UTF8));
        if (text is not null)
        {
            Write(text, Encoding.UTF8, copy);
        }
    }

    // One block holds the pointers and, after them, the texts that they point to.
    private void AddTexts(string?[]? texts, Encoding encoding)
    {
        if (texts is null)
        {
            Add(Argument.Null);
            return;
        }

        // For "a", null, "bc" with 8-byte pointers: 32 bytes of pointers, the last one NULL, then
        // 2 + 0 + 3 bytes of UTF-8 text, 37 in all. The null entry keeps its place as a NULL
        // pointer.
        var size = (nuint)((texts.Length + 1) * sizeof(nint));
        foreach (var text in texts)
        {
            size += SizeOf(text, encoding);
        }

        var pointers = (byte**)Allocate(size);
        var next = (byte*)(pointers + texts.Length + 1);
        for (var i = 0; i < texts.Length; i++)
        {
            if (texts[i] is { } text)
            {
                pointers[i] = next;
                next = Write(text, encoding, next);
            }
        }
    }

    private void AddPinned(object? value)
    {
        // Pinning a null value gives address 0, so a null array or text reaches C as NULL.
        var pin = GCHandle.Alloc(value, GCHandleType.Pinned);
        m_slots[m_count++] = new Slot { Kind = Argument.Form.Pointer, Bits = pin.AddrOfPinnedObject(), Pin = pin };
    }

    // Zeroed, so every terminator is already in place. No size gives NULL.
    private byte* Allocate(nuint size)
    {
        var copy = size == 0 ? null : NativeMemory.AllocZeroed(size);
        m_slots[m_count++] = new Slot { Kind = Argument.Form.Pointer, Bits = (nint)copy, Copy = copy };
        return (byte*)copy;
    }

    /// <summary>One C parameter. A narrower value lies in the low bytes of its bits, where the slot starts.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct Slot
    {
        public long Bits;
        public Argument.Form Kind;
        public void* Copy;
        public GCHandle Pin;

        public readonly int I => (int)Bits;

        public readonly long L => Bits;

        public readonly nint P => (nint)Bits;

        public readonly float F => BitConverter.Int32BitsToSingle((int)Bits);

        public readonly double D => BitConverter.Int64BitsToDouble(Bits);
    }
}
