/*
 * Feeds the caller's clock to the base class, so the delay is measured in whatever unit that clock
 * counts in.
 */
namespace Corvane.Platform;

/// <summary>Waits on a clock of the caller's.</summary>
public sealed class CustomTimeRoutine : DelayRoutine<double>
{
    private readonly Func<double> m_getCurrentTime;

    public CustomTimeRoutine(double delay, Func<double>? getCurrentTime)
        : base(delay)
    {
        m_getCurrentTime = getCurrentTime!;
        Require(getCurrentTime, nameof(CustomTimeRoutine), "getDeltaTime");
    }

    protected override double Now => m_getCurrentTime();
}
