using System.Reflection.Emit;
using System.Runtime.InteropServices;

namespace Corvane.Platform;

/// <summary>
/// Calls entry points. Each is bound on its first call, to the C signature that the call's arguments spell out.
/// </summary>
internal static unsafe class Bridge
{
    private static readonly Stub?[] s_stubs = new Stub?[Enum.GetValues<EntryPoint>().Length];

    private delegate void Stub(CallFrame.Slot* slots, void* result);

    public static void Call(EntryPoint entry, params ReadOnlySpan<Argument> arguments) => Call(entry, [], arguments);

    public static T Call<T>(EntryPoint entry, params ReadOnlySpan<Argument> arguments)
        where T : unmanaged => Call<T>(entry, [], arguments);

    public static void Call(EntryPoint entry, ReadOnlySpan<Argument> first, ReadOnlySpan<Argument> rest) =>
        Invoke(entry, first, rest, typeof(void), null);

    public static T Call<T>(EntryPoint entry, ReadOnlySpan<Argument> first, ReadOnlySpan<Argument> rest)
        where T : unmanaged
    {
        T result = default;
        Invoke(entry, first, rest, typeof(T), &result);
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
        EntryPoint entry, ReadOnlySpan<Argument> first, ReadOnlySpan<Argument> rest, Type resultType, void* result)
    {
        var slots = stackalloc CallFrame.Slot[CallFrame.MaxParameters];
        var frame = new CallFrame(new Span<CallFrame.Slot>(slots, CallFrame.MaxParameters));
        try
        {
            frame.Add(first);
            frame.Add(rest);
            (s_stubs[(int)entry] ??= Bind(entry.ToString(), frame.Slots, resultType))(slots, result);
        }
        finally
        {
            frame.Dispose();
        }
    }

    // Builds "*result = function(slots[0], slots[1], ...)", which spares us two hundred function-pointer types written by hand.
    private static Stub Bind(string name, ReadOnlySpan<CallFrame.Slot> slots, Type resultType)
    {
        var function = NativeModule.Find(name);
        var method = new DynamicMethod(name, null, [typeof(CallFrame.Slot*), typeof(void*)], typeof(Bridge).Module);
        var code = method.GetILGenerator();
        if (resultType != typeof(void))
        {
            code.Emit(OpCodes.Ldarg_1);
        }

        var parameters = new Type[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            parameters[i] = TypeOf(slots[i].Kind);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Ldc_I4, i * sizeof(CallFrame.Slot));
            code.Emit(OpCodes.Add);
            code.Emit(OpCodes.Ldobj, parameters[i]);
        }

        code.Emit(OpCodes.Ldc_I8, (long)function);
        code.Emit(OpCodes.Conv_I);
        code.EmitCalli(OpCodes.Calli, CallingConvention.Cdecl, resultType, parameters);
        if (resultType != typeof(void))
        {
            code.Emit(OpCodes.Stobj, resultType);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Stub>();
    }

    private static Type TypeOf(Argument.Form form) => form switch
    {
        Argument.Form.Int32 => typeof(int),
        Argument.Form.Int64 => typeof(long),
        Argument.Form.Float => typeof(float),
        Argument.Form.Double => typeof(double),
        _ => typeof(nint),
    };
}
