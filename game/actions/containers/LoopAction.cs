namespace Tovarin.Game.Actions;

/// <summary>Runs its one child over and over, until the actor's queue is cleared.</summary>
public class LoopAction : ContainerAction
{
    private Action m_action => m_action_queue[0];

    public override void addAction(Action action)
    {
        if (m_action_queue.Count == 0)
        {
            base.addAction(action);
        }
        else
        {
            Log.Error(
                "Attempting to add multiple actions to a loop action. This is not allowed. Put them in a sequence action first");
        }
    }

    public override bool execute(float dt)
    {
        completesPass(dt);
        return false;
    }

    protected bool completesPass(float dt)
    {
        var done = m_action.execute(dt);
        if (done)
        {
            m_action.restart();
        }

        return done;
    }
}

/// <summary>Runs its one child a number of times.</summary>
public sealed class FiniteLoopAction(int loops) : LoopAction
{
    private int m_loops = loops;

    public override bool execute(float dt)
    {
        m_loops -= completesPass(dt) ? 1 : 0;
        return m_loops < 1;
    }
}
