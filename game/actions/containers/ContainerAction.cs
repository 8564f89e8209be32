/*
 * Keeps the children and passes the owner and rewinding down to them, while subclasses decide how
 * they run.
 */
namespace Tovarin.Game.Actions;

/// <summary>An action that runs others.</summary>
public abstract class ContainerAction : Action
{
    protected readonly List<Action> m_action_queue = [];

    public virtual void addAction(Action action) => m_action_queue.Add(action);

    public override void assignOwner(ActionActor owner_be)
    {
        // Set here without calling the base, which would log an error.
        owner_behavior = owner_be;
        foreach (var child in m_action_queue)
        {
            child.assignOwner(owner_be);
        }
    }

    protected void restartChildren()
    {
        foreach (var child in m_action_queue)
        {
            child.restart();
        }
    }
}
