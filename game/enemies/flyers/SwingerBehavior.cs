/*
 * Sends an enemy down and across in two overlapping moves, and gives a boost that weaves from side
 * to side under one tall arc. The drop takes half the time of the crossing, so the second half is
 * level.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Swings down and across the whole screen on a rope.</summary>
public sealed class SwingerBehavior : ScreenEnemy
{
    public override void executeEasyAttack() => swing(Rng.Range(1.8f, 2.2f));

    public override void executeHardAttack() => swing(Rng.Range(1.2f, 1.6f));

    public override void activateBoost(NinjaBehavior ninja)
    {
        var boost = Boost.OfCreature(this, ninja, shield_scale: 2.3f, duration: 3.5f);
        boost.setRotation(boost.side);

        // Seven half-second legs fill the 3.5 seconds. With dir starting at -1, the fromWall x
        // goes -50, 50, -50, 50, -50, 50, and the odd count makes the landing leg run in the first
        // leg's direction.
        Actions.Action leg(int index, int dir) => Sequence(boost.face(boost.side), index switch
        {
            0 => MoveTo(0.5f, Smooth, fromWall(50 * dir, -100, boost.OwnWall.Z)),
            6 => MoveTo(0.5f, Smooth, boost.landing(dir)),
            _ => MoveBy(0.5f, Smooth, fromWall(100 * dir, 0)),
        });

        boost.play(Split(Moves.Arc(300, 1.5f, 1.5f), Moves.Alternating(7, -boost.side, leg)));
    }

    protected override void enter(float vertical_offset) => enterAt(-220, 150, vertical_offset, BIRD_OFFSET_ERROR);

    private void swing(float drop_seconds) => addAction(Split(
        MoveBy(2 * drop_seconds, Smooth, fromWall(880, 0)),
        MoveBy(drop_seconds, Smooth, fromWall(0, -280))));
}
