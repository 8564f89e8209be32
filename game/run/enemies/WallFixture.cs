using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Something that is fixed to a wall and only rides it down the screen, whatever its command.</summary>
/// <param name="grace_seconds">How long it is kept although it is out of sight.</param>
public abstract class WallFixture(float grace_seconds) : WallBoundEnemy
{
    public override void activateBoost(NinjaBehavior ninja)
    {
    }

    protected override void turnToWall() => mirrorSprite();

    protected override void attack(string command)
    {
    }

    protected override void queueEndStep() => addAction(CallLater(grace_seconds, markRecycleEligible));
}
