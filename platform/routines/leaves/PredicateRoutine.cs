/*
 * Hands the condition to the base class as its Poll, so it is asked again on later steps until it
 * returns true.
 */
namespace Corvane.Platform;

/// <summary>Waits until a condition holds.</summary>
public sealed class PredicateRoutine : PollingRoutine
{
    private readonly Func<bool> condition;

    public PredicateRoutine(Func<bool>? condition)
    {
        this.condition = condition!;
        Require(condition, nameof(PredicateRoutine), nameof(condition));
    }

    protected override bool Poll() => condition();
}
