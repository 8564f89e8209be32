/*
 * Runs an iterator as a routine: MoveNext advances it, and Step drives the child it last yielded.
 * A child that is done lets the iterator go on within the same step, while a null or an unfinished
 * child ends the step. AnalyzeReturn sees a yielded value before the routine factory does, so a
 * Return can end the routine. The generic version also stores the result and rejects a Return of
 * another type.
 */
using System.Collections;
using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>Drives an iterator. Yielding null waits a frame; anything else is waited for as a routine.</summary>
public class MethodRoutine : ContainerRoutine
{
    /// <summary>
    /// Turns 1 to 99 of a step may run a child; turn 100 logs and leaves the yielded child for the
    /// next step.
    /// </summary>
    public const int MaxSteps = 100;

    private readonly IEnumerator enumerator;
    /// <summary>
    /// Null means that the next step advances the iterator itself.
    /// </summary>
    private IRoutine? yielded;

    public MethodRoutine(IEnumerator? enumerator)
    {
        this.enumerator = enumerator!;
        Require(enumerator, nameof(MethodRoutine), nameof(enumerator));
    }

    public override void Step()
    {
        if (!Done && yielded is null)
        {
            MoveNext();
        }

        // Children that finish at once cost no frame, but an endless supply of them must not hang the game.
        for (var turn = 1; yielded is not null && !Done; turn++)
        {
            if (turn == MaxSteps)
            {
                Log.Error($"MethodRoutine reached the max number of steps ({MaxSteps}), but still encountering a "
                    + $"'{yielded.GetType().FullName}' that claims to be 'Done'\n"
                    + "Turn on the DEBUG_COROUTINES define to see where it was instantiated.");
                return;
            }

            StepRoutine(yielded, throws: true);
            if (Done || !yielded.Done)
            {
                return;
            }

            MoveNext();
        }
    }

    public override void Kill()
    {
        if (!Done)
        {
            base.Kill();
            KillRoutine(yielded);
        }
    }

    protected virtual void MoveNext()
    {
        // Cleared first, so that after a null yield or the iterator's end no finished child is
        // left to be stepped again.
        yielded = null;
        try
        {
            if (!enumerator.MoveNext())
            {
                Complete();
            }
        }
        catch (Exception error)
        {
            Throw(error, kill: true);
        }

        // The iterator may have ended, thrown, or had this routine killed from within its own
        // body.
        if (Done)
        {
            return;
        }

        var current = enumerator.Current;
        AnalyzeReturn(current);
        if (Done || current is null)
        {
            return;
        }

        yielded = RoutineFactory.Make(current);
        SetOwner(yielded);
        if (yielded is null)
        {
            var message = "MethodRoutine: Yielded a value that is not an IRoutine or an IReturn: ";
            Throw(new BadYieldException($"{message}{current.GetType().Name} {current is Return}"), kill: true);
        }
    }

    protected virtual void AnalyzeReturn(object? value)
    {
        if (value is Return)
        {
            Complete();
        }
    }
}

/// <summary>Drives an iterator that ends by yielding its result in a <see cref="Return{T}"/>.</summary>
public class MethodRoutine<T>(IEnumerator? enumerator) : MethodRoutine(enumerator), IReturn<T>
{
    private readonly Optional<T> ret = new();

    public Optional<T> Return => ret;

    protected override void AnalyzeReturn(object? value)
    {
        // The type must match exactly: a Return of int in a MethodRoutine of long is an error. A
        // plain Return fits neither branch and goes on to the factory.
        if (value is Return<T> result)
        {
            // Set before Complete, so the result is there once the routine is done.
            ret.Set(result.Value);
            Complete();
        }
        else if (value is Platform.Return && value.GetType().GenericTypeArguments.Length == 1)
        {
            Throw(new TypeMismatchException("MethodRoutine<T>: Return type does not match expected type!"), kill: true);
        }
    }
}
