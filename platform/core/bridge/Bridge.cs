using System.Runtime.InteropServices;
using Slot = Corvane.Platform.CallFrame.Slot;

namespace Corvane.Platform;

/// <summary>
/// Calls entry points. Each is bound by name on its first call, to the typed C call of the signature that the module's header
/// declares for it; a call whose arguments spell out another signature is refused before anything reaches C.
/// </summary>
internal static unsafe partial class Bridge
{
    private static readonly Binding?[] s_bindings = new Binding?[Enum.GetValues<EntryPoint>().Length];

    public static void Call(EntryPoint entry, params ReadOnlySpan<Argument> arguments) => Call(entry, [], arguments);

    public static T Call<T>(EntryPoint entry, params ReadOnlySpan<Argument> arguments)
        where T : unmanaged => Call<T>(entry, [], arguments);

    public static void Call(EntryPoint entry, ReadOnlySpan<Argument> first, ReadOnlySpan<Argument> rest) =>
        Invoke(entry, first, rest, 'v', null);

    public static T Call<T>(EntryPoint entry, ReadOnlySpan<Argument> first, ReadOnlySpan<Argument> rest)
        where T : unmanaged
    {
        T result = default;
        Invoke(entry, first, rest, ResultOf<T>(), &result);
        return result;
    }

    /// <summary>Copies a text that the module allocated for us, and frees it.</summary>
    public static string? TakeText(nint text)
    {
        var copy = Marshal.PtrToStringUTF8(text);
        NativeMemory.Free((void*)text);
        return copy;
    }

    private static void Invoke(
        EntryPoint entry, ReadOnlySpan<Argument> first, ReadOnlySpan<Argument> rest, char result, void* resultSlot)
    {
        var slots = stackalloc Slot[CallFrame.MaxParameters];
        var frame = new CallFrame(new Span<Slot>(slots, CallFrame.MaxParameters));
        try
        {
            frame.Add(first);
            frame.Add(rest);
            var binding = s_bindings[(int)entry] ??= Bind(entry);
            Check(entry, binding.Signature, frame.Slots, result);

            // A call that drops the result still lets the C function write one.
            long ignored;
            binding.Call(binding.Function, slots, resultSlot is null ? &ignored : resultSlot);
        }
        finally
        {
            frame.Dispose();
        }
    }

    private static Binding Bind(EntryPoint entry)
    {
        var function = NativeModule.Find(entry.ToString());
        return new Binding(function, SignatureOf(entry), CallOf(entry));
    }

    private static void Check(EntryPoint entry, string declared, ReadOnlySpan<Slot> slots, char result)
    {
        var parameters = declared.AsSpan(0, declared.Length - 2);
        var fits = parameters.Length == slots.Length && (result == 'v' || result == declared[^1]);
        for (var i = 0; fits && i < slots.Length; i++)
        {
            fits = LetterOf(slots[i]) == parameters[i];
        }

        if (!fits)
        {
            throw new NotSupportedException(
                $"{entry} is declared as {declared}, and was called as {LettersOf(slots)}>{result}");
        }
    }

    private static string LettersOf(ReadOnlySpan<Slot> slots)
    {
        var letters = new char[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            letters[i] = LetterOf(slots[i]);
        }

        return new string(letters);
    }

    private static char LetterOf(Slot slot) => slot.Kind switch
    {
        Argument.Form.Int32 => 'I',
        Argument.Form.Int64 => 'L',
        Argument.Form.Float => 'F',
        Argument.Form.Double => 'D',
        _ => 'P',
    };

    private static char ResultOf<T>()
        where T : unmanaged =>
        typeof(T) == typeof(float) ? 'F'
        : typeof(T) == typeof(double) ? 'D'
        : typeof(T) == typeof(nint) || typeof(T) == typeof(nuint) ? 'P'
        : sizeof(T) == sizeof(long) ? 'L'
        : sizeof(T) == sizeof(int) ? 'I'
        : throw new NotSupportedException($"No entry point returns a {typeof(T).Name}");

    /// <summary>An entry point's address, its declared signature, and the call that fits it.</summary>
    private sealed class Binding(nint function, string signature, delegate*<nint, Slot*, void*, void> call)
    {
        public nint Function { get; } = function;

        public string Signature { get; } = signature;

        public delegate*<nint, Slot*, void*, void> Call { get; } = call;
    }
}
