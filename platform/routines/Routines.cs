using System.Runtime.ExceptionServices;

namespace Corvane.Platform;

/// <summary>The scheduler: steps the routines that it owns, in the order in which they were added.</summary>
public sealed class Routines : IDisposable
{
    private readonly List<Routine> routines = [];

    /// <summary>Takes the first routine error of a pass. Without a handler the error is thrown from the pass.</summary>
    public Action<Exception>? ExceptionHandler { get; set; }

    public int Count => routines.Count;

    public IRoutine Add(object? value) => Append(value, new Optional<object?>());

    public IRoutine AddWithMarker(object? value, object? marker) => Append(value, new Optional<object?>(marker));

    public void Kill(IRoutine? routine)
    {
        if (routine is not null && routine.IsRunBy(this))
        {
            routine.Kill();
        }
    }

    public void KillByMarker(object? marker)
    {
        foreach (var entry in routines)
        {
            if (entry.marker.HasValue && ReferenceEquals(entry.marker.Value, marker))
            {
                Kill(entry.routine);
            }
        }
    }

    public void KillAll()
    {
        foreach (var entry in routines)
        {
            Kill(entry.routine);
        }
    }

    /// <summary>One pass. It ends at the first routine that holds an error; the rest go on in the next pass.</summary>
    public void Update()
    {
        Exception? error = null;

        // By index, so that a routine started during the pass takes its first step in it.
        for (var i = 0; i < routines.Count && error is null; i++)
        {
            var routine = routines[i].routine;
            if (routine.IsRunBy(this))
            {
                routine.Step();
            }

            error = routine.Exception;
        }

        routines.RemoveAll(static entry => entry.routine.Done || entry.routine.Exception is not null);
        if (error is not null)
        {
            (ExceptionHandler ?? ExceptionDispatchInfo.Throw)(error);
        }
    }

    public void Dispose() => KillAll();

    private IRoutine Append(object? value, Optional<object?> marker)
    {
        var routine = RoutineFactory.Make(value)
            ?? throw new ArgumentNullException(null, "Routines: Unable to create an IRoutine from an object!");
        routine.Owner ??= this;
        routines.Add(new Routine(routine, marker));
        return routine;
    }

    private readonly record struct Routine(IRoutine routine, Optional<object?> marker);
}
