namespace Tovarin.Game.Actions;

/// <summary>
/// Runs numbered steps in order, one a frame like a sequence, but builds each step only when its turn comes: a count from
/// outside the game may be large, and a ride of a million hops must cost no more memory than a ride of seven.
/// </summary>
public sealed class StepsAction(int count, Func<int, Action> build) : Action
{
    private int m_index;
    private Action? m_step;

    public override void assignOwner(ActionActor owner_be)
    {
        owner_behavior = owner_be;
        m_step?.assignOwner(owner_be);
    }

    public override bool execute(float dt)
    {
        if (m_index < count)
        {
            if (m_step is null)
            {
                m_step = build(m_index);
                m_step.assignOwner(owner_behavior);
            }

            if (m_step.execute(dt))
            {
                (m_step, m_index) = (null, m_index + 1);
            }
        }

        return m_index >= count;
    }

    public override void restart() => (m_step, m_index) = (null, 0);
}
