namespace Corvane.Platform;

public static class IntPtrExtensions
{
    /// <summary>Resolves a callback's context pointer. False for zero, and for a call that is over.</summary>
    public static bool GetGCHandle(this nint pointer, out ContextHandle handle)
    {
        handle = new ContextHandle(pointer);
        return handle.Target is not null;
    }
}
