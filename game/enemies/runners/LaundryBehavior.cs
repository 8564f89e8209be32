using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>A line strung between the walls, for a crosser to run on.</summary>
public sealed class LaundryBehavior : WallBoundEnemy
{
    protected override Vector3 StartPoint => new(0, LUA_SPAWN_Y, 100);

    public override void activateBoost(NinjaBehavior ninja)
    {
    }

    protected override void turnToWall() => mirrorSprite();

    protected override void enter(float vertical_offset)
    {
        vertical_recycle_bounds = 9;
        base.enter(vertical_offset);
    }

    protected override void attack(string command)
    {
    }

    protected override void queueEndStep() => addAction(CallLater(1, markRecycleEligible));
}
