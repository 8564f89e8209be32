namespace Tovarin.Game.Actions;

/// <summary>Runs its children in order, one a frame: time left over when one finishes is not passed on.</summary>
public sealed class SequenceAction : ContainerAction
{
    private int current_action;

    public override bool execute(float dt)
    {
        if (m_action_queue.Count == 0)
        {
            Log.Info("An empty sequence action as added to an actor");
        }
        else if (current_action < m_action_queue.Count && m_action_queue[current_action].execute(dt))
        {
            current_action++;
        }

        return current_action == m_action_queue.Count;
    }

    public override void restart()
    {
        current_action = 0;
        restartChildren();
    }
}
