/*
 * Supplies the steps from which crossers build a trip. The base class calls turnToWall, enter,
 * attack and queueEndStep in that order, and a kind's attack hands its trip to patrol. A trip must
 * end where it began, since the moves are relative and the trip is repeated.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Crosses the gap and comes back, twice, turning at each wall.</summary>
public abstract class WallCrosser : WallBoundEnemy
{
    private const float run_offset = 120;

    protected override Vector3 StartPoint => new(-run_offset, LUA_SPAWN_Y, 0);

    public abstract void executeEasyAttack();

    public abstract void executeHardAttack();

    /// <summary>The breath that it takes at a wall.</summary>
    protected static Actions.Action rest() => Wait(Rng.Range(0.05f, 0.15f));

    /// <summary>
    /// Sets rotation and flip outright, because the turns in a patrol change them relative to what
    /// they find and a pooled copy may still carry old values.
    /// </summary>
    protected override void turnToWall()
    {
        Object.Rotation = Quaternion.Identity;
        mirrorSprite();
    }

    protected override void enter(float vertical_offset)
    {
        vertical_recycle_bounds = 8;
        base.enter(vertical_offset);
    }

    protected override void attack(string command) => choose(command, executeEasyAttack, executeHardAttack);

    protected override void queueEndStep() => CallAfter(1, markRecycleEligible);

    /// <summary>Queues a trip there and back, to be made twice.</summary>
    protected void patrol(params Actions.Action[] trip) => addAction(Repeat(2, Sequence(trip)));

    /// <summary>
    /// From -120 this goes 240 units to +120, and fromWall mirrors it for the right wall.
    /// </summary>
    protected Actions.Action crossOver(float seconds) => MoveBy(seconds, Linear, fromWall(2 * run_offset, 0));

    protected Actions.Action crossBack(float seconds) => MoveBy(seconds, Linear, fromWall(-2 * run_offset, 0));

    protected Actions.Action turnByMirror() => Call(() => m_renderer.FlipX = !m_renderer.FlipX);

    protected Actions.Action turnByRotation() => Call(() => Object.Rotation *= Turn.Mirror);
}
