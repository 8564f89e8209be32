/*
 * Sends a bee on four short random hops, then shrinks and recycles it. randomize stands in for a
 * thrower's aim and is called once the bee has been spawned. Hops and swerves go into two
 * sequences with equal times, so running both together bends the path of a hop without changing
 * where it ends.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Buzzes about where a honeypot broke, and is gone in a second.</summary>
public sealed class BeeBehavior : FlyingProjectile
{
    private const int HOPS = 4;

    public static Vector2 randomPointOnUnitCircle(float radius)
    {
        var (sin, cos) = float.SinCos(Rng.Range(0, float.Tau));
        return new Vector2(sin, cos) * radius;
    }

    /// <summary>Launches it on random hops, each with a swerve to one side.</summary>
    public void randomize()
    {
        launch("throw", m_spawning_scenario, wall_free: true);
        Object.LocalScale = Vector3.One;

        Actions.SequenceAction path = new(), wobble = new();
        for (var i = 0; i < HOPS; i++)
        {
            var hop = randomPointOnUnitCircle(Design.Units(Rng.Whole(30, 40)));
            // Lies at right angles to the hop: (3, 4) at 0.5 gives (-2, 1.5). The sign drawn below
            // picks the side.
            var swerve = new Vector3(-hop.Y, hop.X, 0) * Rng.Range(0.4f, 0.6f);
            var seconds = Rng.Range(0.15f, 0.25f);
            swerve *= Rng.Value < 0.5f ? 1 : -1;

            path.addAction(MoveBy(seconds, Smooth, new Vector3(hop, 0)));
            wobble.addAction(OutAndBack(seconds, Smooth, swerve));
        }

        fly(Sequence(Split(path, wobble), ScaleTo(0.1f, Smooth, Vector3.Zero)));
    }

    public override void activateBoost(NinjaBehavior ninja) => ZigzagBoost.Play(this, ninja);

    /// <summary>
    /// Keeps a flip that is already set, where the base method would clear it for an unreversed
    /// flight.
    /// </summary>
    protected override void turnForFlight(bool reversed) => m_renderer.FlipX |= reversed;
}
