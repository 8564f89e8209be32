/*
 * Adds a swerving throw to the plain level one, and runs a boost of six alternating jumps.
 * activateBoost works out the distances, addJumpAction queues a turn, a shot and a move for one
 * jump, and shootBoostArrow spawns the arrow when the queue reaches that point. The moves are
 * relative, so a change to one jump shifts those after it.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>An archer's arrow. Its boost is six jumps across the middle, each with a shot for recoil.</summary>
public sealed class ArrowBehavior : FlyingProjectile
{
    public required Template m_boost_arrow;

    /// <summary>Flies level for a moment, then swerves up or down by an offset in design units.</summary>
    public void throwSplitProjectile(Vector3 movement_offset, float lifetime, bool reversed, float offset)
    {
        launch("throw", m_spawning_scenario, wall_free: false);
        turnForFlight(reversed);
        // The swerve runs from 0.3 to 0.55 seconds and adds to the level move, which goes on at
        // the same time.
        fly(Split(
            Sequence(Wait(0.3f), MoveBy(0.25f, Smooth, Design.Units(0, offset))),
            MoveBy(lifetime, Linear, mirrored(movement_offset, reversed))));
    }

    public override void activateBoost(NinjaBehavior ninja)
    {
        var boost = Boost.OfProjectile(this, ninja, shield_scale: 2.1f, duration: 4.7f);
        var (start, wall, d) = (ninja.Object.Position, boost.OwnWall, boost.dir);
        var (reach, up, down) = (Design.Units(60), Design.Units(70), Design.Units(-35));
        // In design units, five jumps gain 35 each and the sixth rises 70, which makes 245. This
        // drop takes back 210 of that, the start's height over the wall, and 0.8 world units more.
        var last_drop = -(3 * up + start.Y - wall.Y + 0.8f);

        var jumps = new Actions.SequenceAction();
        // Crosses the middle to 60 units beyond it. The next four swing 120 from side to side, and
        // the last returns to the wall. Five jumps of 0.74 seconds and one of 1 fill the 4.7.
        addJumpAction(ninja, jumps, d, d * (reach + Math.Abs(start.X)), up, down, 0.74f);
        addJumpAction(ninja, jumps, -d, -d * 2 * reach, up, down, 0.74f);
        addJumpAction(ninja, jumps, d, d * 2 * reach, up, down, 0.74f);
        addJumpAction(ninja, jumps, -d, -d * 2 * reach, up, down, 0.74f);
        addJumpAction(ninja, jumps, d, d * 2 * reach, up, down, 0.74f);
        addJumpAction(ninja, jumps, -d, -d * (reach + Math.Abs(wall.X)), up, last_drop, 1);
        boost.play(jumps);
    }

    public void addJumpAction(
        NinjaBehavior ninja, Actions.SequenceAction s, float dir, float hdist, float ydistup, float ydistdown, float delay)
    {
        // Queued as calls, so that the turn and the shot use the player's place when this jump
        // begins, not when the boost is built.
        s.addAction(Call(() => ninja.setSide(dir > 0)));
        s.addAction(Call(() => shootBoostArrow(ninja, (int)dir)));
        s.addAction(Split(
            MoveBy(delay, Smooth, new Vector3(hdist, 0, 0)),
            Sequence(
                MoveBy(delay / 2, Smooth, new Vector3(0, ydistup, 0)),
                MoveBy(delay / 2, Smooth, new Vector3(0, ydistdown, 0)))));
    }

    public void shootBoostArrow(NinjaBehavior ninja, int dir)
    {
        var muzzle = ninja.Object.Position + Design.Units(0, 25) + Vector3.UnitZ;
        var arrow = m_boost_arrow.Spawn(muzzle, Turn.Flat(dir > 0 ? 30 : 150));
        // A shot ends by shrinking to zero, so a reused arrow needs its size back.
        arrow.LocalScale = Vector3.One;
        BoostProps.Perform(arrow, MoveBy(1.5f, Smooth, Design.Units(-100 * dir, -100)), ScaleTo(0.1f, Smooth, Vector3.Zero));
    }
}
