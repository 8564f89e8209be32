/*
 * Picks the routine type that fits a yielded object, and returns null for what it cannot wait for,
 * which Routines turns into an exception.
 */
using System.Collections;
using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>Turns what a routine function yields into something to wait for.</summary>
public static class RoutineFactory
{
    /// <summary>
    /// Unsupported values are ruled out first, so an engine object is refused even if it also
    /// matches a case below. An existing routine is returned itself, not wrapped.
    /// </summary>
    public static IRoutine? Make(object? yielded) => IsUnsupportedType(yielded) ? null : yielded switch
    {
        IRoutine routine => routine,
        IEnumerator function => new MethodRoutine(function),
        Action action => new LambdaRoutine(action),
        IAsyncOperation operation => new AsyncRoutine(operation),
        EventWaitHandle handle => new EventWaitHandleRoutine(handle),
        _ => null,
    };

    public static bool IsUnsupportedType(object? value) => value is null or EngineObject;
}
