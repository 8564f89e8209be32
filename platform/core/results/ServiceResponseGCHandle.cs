namespace Corvane.Platform;

/// <summary>Keeps a pending call alive while the native module has nothing of it but its context pointer.</summary>
public abstract class ServiceResponseGCHandle
{
    private readonly ContextHandle m_gcHandle;
    private bool m_claimed;

    protected ServiceResponseGCHandle() => m_gcHandle = ContextHandle.Alloc(this);

    public ContextHandle GCHandle => m_gcHandle;

    public nint GCHandleAsIntPtr => m_gcHandle.Pointer;

    public void FreeGCHandle() => m_gcHandle.Free();

    /// <summary>True for exactly one caller, however many threads try to complete the call.</summary>
    private protected bool TryClaim() => !Interlocked.Exchange(ref m_claimed, true);

    private protected void Publish<CODE_T>(ServiceResponse<CODE_T> response, PlatformError<CODE_T>? error)
        where CODE_T : struct, Enum
    {
        response.Error = error;
        response.Valid = true;
        FreeGCHandle();
        response.Set();
    }
}
