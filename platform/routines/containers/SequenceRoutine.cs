/*
 * Steps the child at index, which is kept between steps, and moves on within the same step as soon
 * as that child is done.
 */
namespace Corvane.Platform;

/// <summary>Runs its children one after another.</summary>
public sealed class SequenceRoutine(params object?[]? objects) : ListRoutine(objects)
{
    private int index;

    public override void Step()
    {
        for (; !Done && index < routines.Count; index++)
        {
            StepRoutine(routines[index], throws: true);
            if (!routines[index].Done)
            {
                return;
            }
        }

        Complete();
    }
}
