/*
 * Steps one child routine and, when it fails, runs the first fitting catch handler and then the
 * finally action. Catch and Finally return this, so they can be chained, and they have to be
 * called before the routine is done. Step watches the child's Exception and Done, then passes the
 * outcome through Handle and Finish, and Finish settles the final state.
 */
namespace Corvane.Platform;

/// <summary>Try, catch and finally around a routine.</summary>
public sealed class ExceptionRoutine : ContainerRoutine
{
    private readonly IRoutine? routine;
    /// <summary>
    /// Kept in the order of adding, since Handle takes the first fit: with Exception added before
    /// IOException, an IOException goes to the Exception handler.
    /// </summary>
    private readonly OrderedDictionary<Type, Action<Exception>> catchMethods = [];
    private Action? finallyMethod;

    public ExceptionRoutine(object? value)
    {
        routine = RoutineFactory.Make(value);
        SetOwner(routine);
        if (routine is null)
        {
            Reject("ExceptionRoutine: Unable to create an IRoutine from an object!");
        }
    }

    /// <summary>Adds a handler. The first one added that fits an error takes it.</summary>
    public ExceptionRoutine Catch<T>(Action<T>? handler)
        where T : Exception
    {
        // The cast holds because Handle checks the error against the key first. TryAdd refuses a
        // second handler for the same T.
        if (Accepts(handler) && !catchMethods.TryAdd(typeof(T), error => handler!((T)error)))
        {
            Reject($"ExceptionRoutine: Catch method already registered for type '{typeof(T).FullName}'!");
        }

        return this;
    }

    public ExceptionRoutine Finally(Action? handler)
    {
        if (Accepts(handler))
        {
            if (finallyMethod is not null)
            {
                Reject("ExceptionRoutine: Finally method is already set!");
            }

            finallyMethod ??= handler;
        }

        return this;
    }

    public override void Step()
    {
        if (Done)
        {
            return;
        }

        // With throws off, the child's error is picked up from its Exception property below.
        StepRoutine(routine, throws: false);
        if (Done)
        {
            return;
        }

        if (routine!.Exception is { } error)
        {
            // Ends this routine and its child before the handler runs. Finish then overwrites the
            // state, so a handled error ends as Completed.
            Kill();
            Finish(Handle(error));
        }
        else if (routine.Done)
        {
            Complete();
            Finish(null);
        }
    }

    public override void Kill()
    {
        if (!Done)
        {
            base.Kill();
            KillRoutine(routine);
        }
    }

    /// <summary>
    /// Turns a thrown error into a return value, so a failing handler or finally action does not
    /// break out of Step. A null action counts as no error.
    /// </summary>
    private static Exception? ErrorOf(Action? action)
    {
        try
        {
            action?.Invoke();
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    /// <summary>Returns what is still uncaught.</summary>
    private Exception? Handle(Exception error) =>
        catchMethods.FirstOrDefault(entry => entry.Key.IsInstanceOfType(error)).Value is { } handler
            ? ErrorOf(() => handler(error))
            : error;

    private void Finish(Exception? uncaught)
    {
        // An error from the finally action replaces one that is still uncaught.
        var error = ErrorOf(finallyMethod) ?? uncaught;
        state = error is null ? RoutineState.Completed : RoutineState.Killed;
        if (error is not null)
        {
            Throw(error, kill: true);
        }
    }

    private bool Accepts(Delegate? handler) => !Done && Require(handler, nameof(ExceptionRoutine), nameof(handler));

    private void Reject(string message) => Throw(new ArgumentException(message), kill: true);
}
