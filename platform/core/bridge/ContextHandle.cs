using System.Collections.Concurrent;

namespace Corvane.Platform;

/// <summary>
/// Keeps an object alive and findable while the native module holds its context pointer. The pointer is an id that is never
/// used again, so a late callback cannot land in somebody else's call.
/// </summary>
public readonly record struct ContextHandle(nint Pointer)
{
    private static readonly ConcurrentDictionary<nint, object> s_live = new();
    private static long s_lastId;

    /// <summary>The object, or null once the handle has been freed.</summary>
    public object? Target => s_live.GetValueOrDefault(Pointer);

    public static ContextHandle Alloc(object target)
    {
        var pointer = (nint)Interlocked.Increment(ref s_lastId);
        s_live[pointer] = target;
        return new ContextHandle(pointer);
    }

    public void Free() => s_live.TryRemove(Pointer, out _);
}
