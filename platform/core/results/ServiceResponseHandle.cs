/*
 * Pairs the response that a caller waits on with a handle whose pointer serves the native module
 * as context. The base class allocates the GC handle on construction, and completing the call
 * claims it, stores the outcome, frees the handle and signals the response. The plain variant is
 * itself the receiver of its callback, while the one with a value leaves receiving to subclasses
 * such as PendingCall.
 */
namespace Corvane.Platform;

/// <summary>The pending side of a response.</summary>
public sealed class ServiceResponseHandle<CODE_T> : ServiceResponseGCHandle, IReceiver<ValueTuple>
    where CODE_T : struct, Enum
{
    private readonly ServiceResponse<CODE_T> m_serviceResponse = new();

    public ServiceResponse<CODE_T> ServiceResponse => m_serviceResponse;

    /// <summary>
    /// Gives null if the context no longer resolves or names a handle of another type.
    /// </summary>
    public static ServiceResponseHandle<CODE_T>? ServiceResponseHandleFromIntPtr(nint handle) =>
        new ContextHandle(handle).Target as ServiceResponseHandle<CODE_T>;

    /// <summary>Completes the response. Only the first call counts.</summary>
    public void Fulfill(PlatformError<CODE_T>? error)
    {
        if (TryClaim())
        {
            Publish(m_serviceResponse, error);
        }
    }

    void IReceiver<ValueTuple>.Receive(PlatformErrorInternal? error, ValueTuple payload) =>
        Fulfill(PlatformError<CODE_T>.MakeFromInternal(error));
}

/// <summary>The pending side of a response that brings a value.</summary>
public class ServiceResponseHandle<CODE_T, VALUE_T> : ServiceResponseGCHandle
    where CODE_T : struct, Enum
{
    private readonly ServiceResponse<CODE_T, VALUE_T> m_serviceResponse = new();

    public ServiceResponse<CODE_T, VALUE_T> ServiceResponse => m_serviceResponse;

    public static ServiceResponseHandle<CODE_T, VALUE_T>? ServiceResponseHandleFromIntPtr(nint handle) =>
        new ContextHandle(handle).Target as ServiceResponseHandle<CODE_T, VALUE_T>;

    /// <summary>Completes the response. Only the first call counts.</summary>
    public void Fulfill(PlatformError<CODE_T>? error, VALUE_T value)
    {
        if (TryClaim())
        {
            Complete(error, value);
        }
    }

    /// <summary>
    /// The caller must have won TryClaim. PendingCall claims before it reads the payload and then
    /// comes here, because Fulfill would claim again, fail and leave the response unset.
    /// </summary>
    private protected void Complete(PlatformError<CODE_T>? error, VALUE_T value)
    {
        // Has to precede Publish, which wakes the waiters: they may read Value at once.
        m_serviceResponse.Value = value;
        Publish(m_serviceResponse, error);
    }
}
