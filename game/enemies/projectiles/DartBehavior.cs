/*
 * Queues a boost of six dashes across the screen in alternating directions, the last of which
 * lands. The dart's own flight comes from the base class.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>A blowpipe dart. Its boost dashes off one side of the screen and back in, higher each time.</summary>
public sealed class DartBehavior : FlyingProjectile
{
    /// <summary>
    /// Six dashes of 0.7 seconds and five waits of 0.1 fill the 4.7. The even count makes the last
    /// dash run against the first.
    /// </summary>
    private const int DASHES = 6;
    private const float OFF_SCREEN = 275;
    private const float CLIMB = 70;

    public override void activateBoost(NinjaBehavior ninja)
    {
        var boost = Boost.OfProjectile(this, ninja, shield_scale: 2.3f, duration: 4.7f);
        var wall = boost.OwnWall;
        var start = ninja.Object.Position with { Z = wall.Z };

        boost.play(Moves.Alternating(DASHES, boost.dir, (index, dir) =>
        {
            var last = index == DASHES - 1;
            var height = last ? wall.Y : wall.Y + Design.Units(CLIMB * index);
            // With dir 1 a dash leaves at 275, and the next, with dir -1, starts from there and
            // higher up. The last one comes in at the wall's own height.
            var origin = index == 0 ? start : new Vector3(Design.Units(-OFF_SCREEN * dir), height, wall.Z);
            var to = last ? boost.landing(dir) : origin with { X = Design.Units(OFF_SCREEN * dir) };
            var dash = Sequence(boost.face(dir), Moves.SnapTo(origin), MoveTo(0.7f, Smooth, to));
            return last ? dash : Sequence(dash, Wait(0.1f));
        }));
    }
}
