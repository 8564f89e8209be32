using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Moves over the screen, whatever the walls do, and goes back to the pool when its attack is over.</summary>
public abstract class ScreenEnemy : CommandedEnemy
{
    protected const string BIRD_OFFSET_ERROR = "Bird has nonzero vertical offset...I didnt plan for this";

    public abstract void executeEasyAttack();

    public abstract void executeHardAttack();

    protected override void attack(string command) => choose(command, executeEasyAttack, executeHardAttack);

    protected override void queueEndStep() => addAction(Call(recycleEnemy));

    protected override void OnFrame() => updateActions(Clock.Delta);

    /// <summary>Goes to a fixed point, in design units. A scenario that tries to raise it gets the complaint.</summary>
    protected void enterAt(float x, float y, float vertical_offset, string complaint)
    {
        if (vertical_offset > 0)
        {
            Log.Error(complaint);
        }

        setCamRelativePosition(fromWall(x, y));
    }

    /// <summary>Drops what an actor was doing and lifts it off the screen. The enemy is recycled when it gets there.</summary>
    protected void flyOff(ActionActor actor, float seconds)
    {
        const float RISE_SPEED = 6;
        actor.clearActions();
        actor.addAction(MoveBy(seconds, Linear, new Vector3(0, RISE_SPEED * seconds, 0)));
        actor.addAction(Call(recycleEnemy));
    }
}
