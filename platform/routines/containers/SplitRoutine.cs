namespace Corvane.Platform;

/// <summary>Runs its children side by side until all are done.</summary>
public sealed class SplitRoutine(params object?[]? objects) : ListRoutine(objects)
{
    public override void Step()
    {
        var finished = 0;
        for (var i = 0; !Done && i < routines.Count; i++)
        {
            StepRoutine(routines[i], throws: true);
            finished += routines[i].Done ? 1 : 0;
        }

        if (finished == routines.Count)
        {
            Complete();
        }
    }
}
