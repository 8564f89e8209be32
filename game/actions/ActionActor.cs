namespace Tovarin.Game;

/// <summary>While an actor has actions, its position is the base plus the offset that they add up to in this frame.</summary>
public sealed class CumulativeTransform
{
    public Vector3 absolute_position;
    public Vector3 cumulative_position;
}

/// <summary>Runs a queue of actions on its object. Each frame advances only the action at the head.</summary>
public class ActionActor : Component
{
    /// <summary>Set while the run is paused.</summary>
    public static bool all_actions_paused;

    /// <summary>Runs on real time, and does not stop for <see cref="all_actions_paused"/>.</summary>
    public bool immune_to_global_pause;

    /// <summary>Runs on real time, but still stops for <see cref="all_actions_paused"/>.</summary>
    public bool ignore_time_scale;

    /// <summary>Waits for <see cref="startActionsExternally"/> instead of starting its actions with its object.</summary>
    public bool actions_started_externally;

    private readonly Queue<Actions.Action> m_action_queue = [];
    private readonly CumulativeTransform m_cumulative_transform = new();

    public virtual void startActionsExternally()
    {
        if (actions_started_externally)
        {
            startActions();
        }
        else
        {
            Log.Error("Cannot start actions on " + Object.Name + " externally unless marked for external start");
        }
    }

    /// <summary>Queues a finished tree: the owner reaches only the actions that are in it now.</summary>
    public void addAction(Actions.Action action)
    {
        m_action_queue.Enqueue(action);
        action.assignOwner(this);
    }

    /// <summary>Drops every action unfinished. The object stays where it is.</summary>
    public void clearActions()
    {
        m_action_queue.Clear();
        resetCumulativePosition();
        m_cumulative_transform.absolute_position = Object.Position;
    }

    /// <summary>Puts the object, and its base, at a point.</summary>
    public void setCamRelativePosition(Vector3 pos) => Object.Position = m_cumulative_transform.absolute_position = pos;

    /// <summary>Shifts the base so that the object is at a point. A running movement is carried along.</summary>
    public void setWallRelativePosition(Vector3 pos)
    {
        pushCumulativeToAbsolutePositions(pos - Object.Position);
        Object.Position = pos;
    }

    public void addToCumulativeOffset(Vector3 amount) => m_cumulative_transform.cumulative_position += amount;

    /// <summary>Hands part of the offset to the base, as a finished movement does.</summary>
    public void pushCumulativeToAbsolutePositions(Vector3 amount)
    {
        m_cumulative_transform.absolute_position += amount;
        m_cumulative_transform.cumulative_position -= amount;
    }

    protected override void OnStart()
    {
        if (!actions_started_externally)
        {
            startActions();
        }
    }

    protected override void OnFrame()
    {
        if (immune_to_global_pause || !all_actions_paused)
        {
            updateActions(immune_to_global_pause || ignore_time_scale ? Clock.UnscaledDelta : Clock.Delta);
        }
    }

    /// <summary>Begins afresh from where the object is, dropping whatever an earlier life left queued.</summary>
    protected void startActions() => clearActions();

    protected void updateActions(float dt)
    {
        if (!m_action_queue.TryPeek(out var head))
        {
            m_cumulative_transform.absolute_position = Object.Position;
            return;
        }

        resetCumulativePosition();

        // A callback can end up replacing this very queue; the new head must not be dropped in the old one's place.
        if (head.execute(dt) && m_action_queue.TryPeek(out var current) && current == head)
        {
            m_action_queue.Dequeue();
        }

        Object.Position = m_cumulative_transform.absolute_position + m_cumulative_transform.cumulative_position;
    }

    private void resetCumulativePosition() => m_cumulative_transform.cumulative_position = Vector3.Zero;
}
