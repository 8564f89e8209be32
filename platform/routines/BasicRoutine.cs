namespace Corvane.Platform;

/// <summary>The state and the error that every routine has.</summary>
public abstract class BasicRoutine : IRoutine
{
    private Exception? exception;
    private protected RoutineState state;

    public object? Owner { get; set; }

    public Exception? Exception => exception;

    public RoutineState State => state;

    public bool Done => state != RoutineState.Running;

    public virtual void Kill()
    {
        if (!Done)
        {
            state = RoutineState.Killed;
        }
    }

    public abstract void Step();

    /// <summary>Records an error, unless an earlier one is held.</summary>
    public void Throw(Exception exception, bool kill)
    {
        this.exception ??= exception;
        if (kill)
        {
            Kill();
        }
    }

    /// <summary>Completes the routine, unless the work that it just did has killed it.</summary>
    protected void Complete()
    {
        if (!Done)
        {
            state = RoutineState.Completed;
        }
    }

    /// <summary>Kills the routine with an argument error when the value is null.</summary>
    protected bool Require(object? value, string routineName, string valueName)
    {
        if (value is null)
        {
            Throw(new ArgumentNullException(null, $"{routineName}: Value '{valueName}' is null!"), kill: true);
        }

        return value is not null;
    }
}
