/*
 * Gives each unfinished child the same time step, and sets finished ones aside so that they do not
 * run again before a restart.
 */
namespace Tovarin.Game.Actions;

/// <summary>Runs its children side by side, until the last is done.</summary>
public sealed class SplitAction : ContainerAction
{
    private readonly List<Action> m_completed_actions = [];

    public override bool execute(float dt)
    {
        elapsed_time += dt;
        for (var i = 0; i < m_action_queue.Count; i++)
        {
            if (m_action_queue[i].execute(dt))
            {
                m_completed_actions.Add(m_action_queue[i]);
                // Stepping back keeps the child that slides into this slot from missing its turn.
                m_action_queue.RemoveAt(i--);
            }
        }

        return m_action_queue.Count == 0;
    }

    public override void restart()
    {
        // Finished children must return first, or they would not be rewound.
        m_action_queue.AddRange(m_completed_actions);
        m_completed_actions.Clear();
        restartChildren();
    }
}
