using System.Runtime.InteropServices;
using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>The callbacks that services share, one for each shape of result.</summary>
internal static unsafe class Callbacks
{
    /// <summary>(context, error)</summary>
    public static Callback<ValueTuple> Response => new((delegate* unmanaged<nint, nint, void>)&OnResponseCallback);

    /// <summary>(context, error, int32)</summary>
    public static Callback<int> Int32Response => new((delegate* unmanaged<nint, nint, int, void>)&OnInt32Callback);

    /// <summary>(context, error, int64)</summary>
    public static Callback<long> Int64Response => new((delegate* unmanaged<nint, nint, long, void>)&OnInt64Callback);

    /// <summary>(context, error, text)</summary>
    public static Callback<string?> TextResponse => new((delegate* unmanaged<nint, nint, nint, void>)&OnTextCallback);

    /// <summary>(context, error, length, bytes)</summary>
    public static Callback<NativeBytes> BytesResponse => new((delegate* unmanaged<nint, nint, int, nint, void>)&OnBytesCallback);

    /// <summary>(context, length, bytes)</summary>
    public static Callback<NativeBytes> Records => new((delegate* unmanaged<nint, int, nint, void>)&OnRecordsCallback);

    /// <summary>(context, count, texts). A NULL array gives null.</summary>
    public static Callback<List<string>?> Names => new((delegate* unmanaged<nint, int, nint*, void>)&OnNamesCallback);

    /// <summary>Hands a reply to the call that the context names, if that call is still waiting.</summary>
    public static void Deliver<TPayload>(nint context, nint error, TPayload payload) => Guard(() =>
    {
        if (context.GetGCHandle(out var handle) && handle.Target is IReceiver<TPayload> receiver)
        {
            receiver.Receive(PlatformErrorInternal.Copy(error), payload);
        }
    });

    /// <summary>Runs the body of a callback. An exception that unwound into C code would end the process.</summary>
    public static void Guard(Action body)
    {
        try
        {
            body();
        }
        catch (Exception error)
        {
            try
            {
                Log.Exception(error);
            }
            catch (Exception)
            {
                // A log listener has failed as well, so there is nobody left to tell.
            }
        }
    }

    /// <summary>
    /// Says that a reply did not parse. The parser's message may quote a receipt or a token, so it is left out.
    /// </summary>
    public static string Unreadable(EntryPoint entry, Exception error) =>
        $"The reply to {entry} could not be read ({error.GetType().Name})";

    [UnmanagedCallersOnly]
    private static void OnResponseCallback(nint context, nint error) => Deliver(context, error, default(ValueTuple));

    [UnmanagedCallersOnly]
    private static void OnInt32Callback(nint context, nint error, int value) => Deliver(context, error, value);

    [UnmanagedCallersOnly]
    private static void OnInt64Callback(nint context, nint error, long value) => Deliver(context, error, value);

    [UnmanagedCallersOnly]
    private static void OnTextCallback(nint context, nint error, nint text) =>
        Deliver(context, error, Marshal.PtrToStringUTF8(text));

    [UnmanagedCallersOnly]
    private static void OnBytesCallback(nint context, nint error, int length, nint bytes) =>
        Deliver(context, error, new NativeBytes(length, bytes));

    [UnmanagedCallersOnly]
    private static void OnRecordsCallback(nint context, int length, nint bytes) =>
        Deliver(context, 0, new NativeBytes(length, bytes));

    [UnmanagedCallersOnly]
    private static void OnNamesCallback(nint context, int count, nint* names)
    {
        List<string>? list = names is null ? null : [];
        for (var i = 0; list is not null && i < count; i++)
        {
            list.Add(Marshal.PtrToStringUTF8(names[i]).NullSafeString());
        }

        Deliver(context, 0, list);
    }
}
