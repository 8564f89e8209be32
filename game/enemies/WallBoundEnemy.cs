using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Enters above the screen, rides the wall, and goes back to the pool once it is done and out of sight.</summary>
public abstract class WallBoundEnemy : CommandedEnemy
{
    /// <summary>Where it enters on the left wall, in design units, before the scenario's offset.</summary>
    protected abstract Vector3 StartPoint { get; }

    protected virtual string EntrySound => "";

    protected override void enter(float vertical_offset)
    {
        static_enemy = true;
        setWallRelativePosition(fromWall(StartPoint.X, StartPoint.Y + vertical_offset, StartPoint.Z));
        Audio.Play(EntrySound);
    }

    protected override void queueEndStep() => addAction(Call(markRecycleEligible));

    // Enemies stop through the pause's time scale, not through its flag.
    protected override void OnFrame()
    {
        updateActions(Clock.Delta);
        maintainWallLock(Clock.Delta);
        if (eligible_for_recycling)
        {
            recycleIfOffscreen();
        }
    }
}
