using System.Runtime.InteropServices;
using Slot = Corvane.Platform.CallFrame.Slot;

namespace Corvane.Platform;

/// <summary>
/// Calls entry points. Each is bound on its first call, to the C signature that the call's arguments spell out.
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
            var binding = s_bindings[(int)entry] ??= Bind(entry.ToString(), frame.Slots, result);
            binding.Call(binding.Function, slots, resultSlot);
        }
        finally
        {
            frame.Dispose();
        }
    }

    private static Binding Bind(string name, ReadOnlySpan<Slot> slots, char result)
    {
        var function = NativeModule.Find(name);
        var signature = $"{LettersOf(slots)}>{result}";
        var call = CallFor(signature);
        return call is not null
            ? new Binding(function, call)
            : throw new NotSupportedException($"The bridge has no call for {name}, whose C signature is {signature}");
    }

    private static string LettersOf(ReadOnlySpan<Slot> slots)
    {
        var letters = new char[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            letters[i] = slots[i].Kind switch
            {
                Argument.Form.Int32 => 'I',
                Argument.Form.Int64 => 'L',
                Argument.Form.Float => 'F',
                Argument.Form.Double => 'D',
                _ => 'P',
            };
        }

        return new string(letters);
    }

    private static char ResultOf<T>()
        where T : unmanaged =>
        typeof(T) == typeof(float) ? 'F'
        : typeof(T) == typeof(double) ? 'D'
        : typeof(T) == typeof(nint) || typeof(T) == typeof(nuint) ? 'P'
        : sizeof(T) == sizeof(long) ? 'L'
        : sizeof(T) == sizeof(int) ? 'I'
        : throw new NotSupportedException($"No entry point returns a {typeof(T).Name}");

    /// <summary>An entry point's address, and the call that fits its signature.</summary>
    private sealed class Binding(nint function, delegate*<nint, Slot*, void*, void> call)
    {
        public nint Function { get; } = function;

        public delegate*<nint, Slot*, void*, void> Call { get; } = call;
    }
}
