namespace Corvane.Platform;

/// <summary>The call shapes that need no response code: fire-and-forget, direct values and collecting.</summary>
public abstract class NativeService(nint nativeServicePtr)
{
    private protected readonly nint m_nativeServicePtr = nativeServicePtr;

    private protected void Send(EntryPoint entry, params ReadOnlySpan<Argument> arguments) =>
        Bridge.Call(entry, [m_nativeServicePtr], arguments);

    private protected T Ask<T>(EntryPoint entry, params ReadOnlySpan<Argument> arguments)
        where T : unmanaged => Bridge.Call<T>(entry, [m_nativeServicePtr], arguments);

    private protected bool AskFlag(EntryPoint entry, params ReadOnlySpan<Argument> arguments) =>
        Ask<int>(entry, arguments).ToBool();

    private protected string? AskText(EntryPoint entry, params ReadOnlySpan<Argument> arguments) =>
        Bridge.TakeText(Ask<nint>(entry, arguments));

    /// <summary>Calls an entry point that calls back before it returns. Each callback is merged into the result so far.</summary>
    private protected T Collect<TPayload, T>(
        EntryPoint entry, Callback<TPayload> callback, T initial, Func<T, PlatformErrorInternal?, TPayload, T> merge,
        params ReadOnlySpan<Argument> arguments)
    {
        var box = new ResultBox<TPayload, T>(entry, initial, merge);
        var context = ContextHandle.Alloc(box);
        try
        {
            Bridge.Call(entry, [m_nativeServicePtr, context.Pointer, callback.Address], arguments);
            return box.Item1;
        }
        finally
        {
            context.Free();
        }
    }

    private protected T? CollectRecord<T>(EntryPoint entry, params ReadOnlySpan<Argument> arguments)
        where T : class => Collect(entry, Callbacks.Records, (T?)null, (held, _, json) => json.ToRecord<T>() ?? held, arguments);

    private protected List<T> CollectList<T>(EntryPoint entry, params ReadOnlySpan<Argument> arguments) =>
        CollectRecord<List<T>>(entry, arguments) ?? [];

    private protected List<string> CollectNames(EntryPoint entry) =>
        Collect(entry, Callbacks.Names, new List<string>(), (held, _, names) => [.. held, .. names ?? []]);
}

/// <summary>The call shapes of a service that reports errors: direct calls that may fail, and asynchronous requests.</summary>
public abstract class NativeService<CODE_T>(nint nativeServicePtr) : NativeService(nativeServicePtr)
    where CODE_T : struct, Enum
{
    private protected static PlatformError<CODE_T>? TakeError(nint record) =>
        PlatformError<CODE_T>.MakeFromInternal(PlatformErrorInternal.Take(record));

    private protected PlatformError<CODE_T>? Try(EntryPoint entry, params ReadOnlySpan<Argument> arguments) =>
        TakeError(Ask<nint>(entry, arguments));

    private protected ServiceResponse<CODE_T> Request(EntryPoint entry, params ReadOnlySpan<Argument> arguments)
    {
        var handle = new ServiceResponseHandle<CODE_T>();
        Start(entry, handle, Callbacks.Response.Address, arguments);
        return handle.ServiceResponse;
    }

    private protected ServiceResponse<CODE_T, T> Request<TPayload, T>(
        EntryPoint entry, Callback<TPayload> callback, Func<TPayload, T> read, params ReadOnlySpan<Argument> arguments)
    {
        var handle = new PendingCall<CODE_T, T, TPayload>(entry, read);
        Start(entry, handle, callback.Address, arguments);
        return handle.ServiceResponse;
    }

    private protected ServiceResponse<CODE_T, List<T>> RequestList<T>(
        EntryPoint entry, params ReadOnlySpan<Argument> arguments) =>
        Request(entry, Callbacks.BytesResponse, json => json.ToRecord<List<T>>() ?? [], arguments);

    private void Start(EntryPoint entry, ServiceResponseGCHandle handle, nint callback, ReadOnlySpan<Argument> arguments)
    {
        try
        {
            Bridge.Call(entry, [m_nativeServicePtr, handle.GCHandleAsIntPtr, callback], arguments);
        }
        catch
        {
            // The module never got the context, so no callback will ever release it.
            handle.FreeGCHandle();
            throw;
        }
    }
}
