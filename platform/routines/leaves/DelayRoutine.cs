namespace Corvane.Platform;

/// <summary>Waits until a clock has moved on by a delay, counted from the routine's first step.</summary>
public abstract class DelayRoutine<T>(T delay) : BasicRoutine
    where T : struct, System.Numerics.INumber<T>
{
    private readonly T m_delay = delay;
    private T? m_firstStepTime;

    protected abstract T Now { get; }

    public override void Step()
    {
        if (Done)
        {
            return;
        }

        var now = Now;
        m_firstStepTime ??= now;
        if (now - m_firstStepTime.Value >= m_delay)
        {
            Complete();
        }
    }
}
