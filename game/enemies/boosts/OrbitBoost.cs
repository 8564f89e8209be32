/*
 * Scripts the orbit as parallel tracks that stay in step because they are built from PASS_TIME.
 * One track climbs and sinks, one passes in front and behind, one swells and shrinks. The way out,
 * 0.7 s, four laps of 1.4 s and the way back, 0.7 s, fill the 7 s given to the boost.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The gargoyle's and the tentacle's boost: four laps around the wall, large in front and small behind.</summary>
internal static class OrbitBoost
{
    private const int LAPS = 4;
    private const float PASS_TIME = 0.7f;
    private const float DEPTH = 3;

    public static void Play(EnemyBehavior kind, NinjaBehavior ninja)
    {
        var boost = Boost.OfCreature(kind, ninja, shield_scale: 2.4f, duration: 7);
        var side = boost.side;
        // The negative inset pushes the point 140 units beyond the player's own wall.
        var outside = boost.landing(side, inset: -140) + DEPTH * Vector3.UnitZ;
        boost.setRotation(side);

        // Shifts are relative, so a lap's two passes must cancel, -3 then +3 in depth and 200
        // units in and out, or the laps would drift.
        Actions.Action pass(int pose, float depth, float across) => Sequence(
            boost.face(pose),
            stepInDepth(depth),
            MoveBy(PASS_TIME, Smooth, Design.Units(across, 0)));

        boost.play(
            boost.face(-side),
            Split(swell(0.5f), Sequence(stepInDepth(DEPTH), MoveTo(PASS_TIME, Smooth, outside))),
            Split(
                Moves.Arc(320, LAPS * PASS_TIME, LAPS * PASS_TIME),
                Moves.Times(LAPS, _ => Sequence(pass(side, -DEPTH, -200 * side), pass(-side, DEPTH, 200 * side))),
                Moves.Times(LAPS, _ => Sequence(swell(1.5f), swell(0.5f)))),
            boost.face(side),
            Split(swell(1.5f), MoveTo(PASS_TIME, Smooth, boost.landing(side))));
    }

    private static Actions.Action stepInDepth(float depth) => MoveBy(0, Smooth, depth * Vector3.UnitZ);

    private static Actions.Action swell(float size) =>
        Sequence(Moves.SwellTo(PASS_TIME / 2, size), Moves.SwellTo(PASS_TIME / 2, 1));
}
