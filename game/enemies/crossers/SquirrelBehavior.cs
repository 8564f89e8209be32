/*
 * Both attacks are scamper with different timings, and the boost runs two tracks on the player:
 * the arcs of the hops and the crossings between walls.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Scampers along a laundry line. Its boost is four bounding hops.</summary>
public sealed class SquirrelBehavior : WallCrosser
{
    public override void executeEasyAttack() => scamper(Rng.Range(0.4f, 0.6f), Rng.Range(1, 1.4f), Rng.Range(1, 1.4f));

    public override void executeHardAttack() => scamper(Rng.Range(0.05f, 0.1f), Rng.Range(1, 1.1f), Rng.Range(0.4f, 0.6f));

    public override void activateBoost(NinjaBehavior ninja)
    {
        const int HOPS = 4;
        var boost = Boost.OfCreature(this, ninja, shield_scale: 2.1f, duration: 3.95f);
        boost.setRotation(boost.dir);

        // Both tracks rest through this helper, or they would drift apart. The last hop has no
        // rest: 4 hops of 0.8 s and 3 rests of 0.25 s make the 3.95 s duration.
        Actions.Action restAfter(int hop, Actions.Action leg) => hop < HOPS - 1 ? Sequence(leg, Wait(0.25f)) : leg;

        // The fourth hop heads back to the starting wall but stops 10 units short, and the snap
        // closes that gap.
        boost.play(
            Split(
                Moves.Alternating(HOPS, boost.dir, (hop, dir) =>
                    restAfter(hop, Sequence(boost.face(dir), Moves.Arc(80, 0.4f, 0.4f)))),
                Moves.Alternating(HOPS, boost.dir, (hop, dir) =>
                    restAfter(hop, MoveTo(0.8f, Smooth, boost.landing(dir, inset: 10))))),
            Moves.SnapTo(boost.OwnWall));
    }

    private void scamper(float wait, float over, float back) =>
        patrol(Wait(wait), crossOver(over), rest(), turnByMirror(), crossBack(back), turnByMirror());
}
