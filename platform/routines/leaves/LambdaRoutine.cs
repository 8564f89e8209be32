/*
 * Poll returns true after the first run of the action, so the routine completes in that same step
 * unless the action throws.
 */
namespace Corvane.Platform;

/// <summary>Runs an action once.</summary>
public sealed class LambdaRoutine : PollingRoutine
{
    private readonly Action action;

    public LambdaRoutine(Action? action)
    {
        this.action = action!;
        Require(action, nameof(LambdaRoutine), nameof(action));
    }

    protected override bool Poll()
    {
        action();
        return true;
    }
}
