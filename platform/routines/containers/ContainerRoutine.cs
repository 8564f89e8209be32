namespace Corvane.Platform;

/// <summary>A routine that runs others. It steps and kills the children that it owns, and only waits for the rest.</summary>
public abstract class ContainerRoutine : BasicRoutine
{
    protected void SetOwner(IRoutine? routine)
    {
        if (routine is not null)
        {
            routine.Owner ??= this;
        }
    }

    /// <summary>Steps a child. With <paramref name="throws"/>, its error becomes ours and kills us.</summary>
    protected void StepRoutine(IRoutine? routine, bool throws)
    {
        if (routine is null)
        {
            return;
        }

        if (routine.IsRunBy(this))
        {
            routine.Step();
        }

        if (throws && routine.Exception is { } error)
        {
            Throw(error, kill: true);
        }
    }

    protected void KillRoutine(IRoutine? routine)
    {
        if (routine is not null && routine.IsRunBy(this))
        {
            routine.Kill();
        }
    }
}
