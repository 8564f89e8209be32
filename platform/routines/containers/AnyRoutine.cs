namespace Corvane.Platform;

/// <summary>Runs its children side by side until one is done, then kills the others.</summary>
public sealed class AnyRoutine(params object?[]? objects) : ListRoutine(objects)
{
    public override void Step()
    {
        if (routines.Count == 0)
        {
            Complete();
        }

        for (var i = 0; !Done && i < routines.Count; i++)
        {
            StepRoutine(routines[i], throws: true);
            if (routines[i].Done)
            {
                Complete();
                KillChildren();
            }
        }
    }
}
