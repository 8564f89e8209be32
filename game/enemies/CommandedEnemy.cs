namespace Tovarin.Game;

/// <summary>An enemy that a scenario sends in. Every kind takes its command in the same steps, and fills in its own.</summary>
public abstract class CommandedEnemy : EnemyBehavior
{
    public sealed override void issueCommand(string command, bool reversed, float vertical_offset)
    {
        m_reversed = reversed;
        eligible_for_recycling = false;
        turnToWall();
        startActions();
        enter(vertical_offset);
        attack(command);
        queueEndStep();
    }

    public void markRecycleEligible() => eligible_for_recycling = true;

    /// <summary>Builds the attack that a command names. A kind leaves out the ones that it does not know.</summary>
    protected static void choose(string command, Action easy, Action? hard = null, Action? medium = null)
    {
        var build = command switch
        {
            "easy" => easy,
            "medium" => medium,
            "hard" => hard,
            _ => null,
        };

        if (build is null)
        {
            Log.Error($"Command {command} not recognized");
        }
        else
        {
            build();
        }
    }

    /// <summary>Faces away from its wall: by a half turn, unless the kind says otherwise.</summary>
    protected virtual void turnToWall() => Object.Rotation = getFlipRotation(m_reversed);

    /// <summary>Resets what an earlier life left behind, and goes to the start point.</summary>
    protected abstract void enter(float vertical_offset);

    protected abstract void attack(string command);

    /// <summary>Queues what takes the enemy out of play, whether or not it knew its command.</summary>
    protected abstract void queueEndStep();

    /// <summary>Fires a trigger so that the art keeps time with the attack. Art with no such pose carries on as it is.</summary>
    protected void cue(string trigger)
    {
        var parameters = m_animator?.Parameters ?? [];
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Name == trigger)
            {
                m_animator!.SetTrigger(trigger);
            }
        }
    }

    protected void mirrorSprite() => m_renderer.FlipX = m_reversed;

    /// <summary>Design units as seen from the left wall, in world units for the enemy's own wall.</summary>
    protected Vector3 fromWall(float x, float y, float z = 0) => convertLuaToWorldVector(x, y, z);
}
