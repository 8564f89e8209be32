/*
 * Turns the given values into child routines and holds them in order for derived classes, whose
 * Step decides how they run. The constructor and Add share BuildRoutines, which flattens sequences
 * by one level, makes a routine of what it finds and takes ownership of it. A value that gives no
 * routine is an error and stops the adding there.
 */
namespace Corvane.Platform;

/// <summary>A container whose children are given as values, or as sequences of values.</summary>
public abstract class ListRoutine : ContainerRoutine
{
    protected readonly List<IRoutine> routines = [];

    protected ListRoutine(object?[]? objects) => BuildRoutines(objects);

    public void Add(params object?[]? objects) => BuildRoutines(objects);

    public override void Kill()
    {
        if (!Done)
        {
            base.Kill();
            KillChildren();
        }
    }

    protected void KillChildren()
    {
        foreach (var routine in routines)
        {
            KillRoutine(routine);
        }
    }

    private void BuildRoutines(object?[]? objects)
    {
        if (Done || !Require(objects, nameof(ListRoutine), nameof(objects)))
        {
            return;
        }

        foreach (var value in objects!)
        {
            // Such a value could mean one child or many.
            if (value is IEnumerable<object> and IRoutine)
            {
                Reject("ListRoutine: Passing an IEnumerable<object> that is also an IRoutine is not supported!");
                return;
            }

            // A value a followed by a list of b and c appends a, b, c. A string is no
            // IEnumerable<object>, so it goes to the factory whole.
            foreach (var element in value as IEnumerable<object?> ?? [value])
            {
                if (RoutineFactory.Make(element) is not { } routine)
                {
                    Reject("ListRoutine: Unable to create an IRoutine from an object!");
                    return;
                }

                SetOwner(routine);
                routines.Add(routine);
            }
        }
    }

    private void Reject(string message) => Throw(new ArgumentException(message), kill: true);
}
