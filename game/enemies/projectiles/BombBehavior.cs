/*
 * Scatters four stars with one shared lifetime when the base class, which flies the bomb, reaches
 * the end of its flight.
 */
namespace Tovarin.Game;

/// <summary>Bursts into four stars. Its boost is a ride on a smoking rocket.</summary>
public sealed class BombBehavior : BurstingProjectile
{
    /// <summary>
    /// Symmetrical from left to right, so a reversed burst covers the same four directions: 30
    /// mirrors to 150.
    /// </summary>
    private static readonly float[] STAR_ANGLES = [30, 150, -150, -30];

    public required Template rocket_smoke_prefab;

    public override void activateBoost(NinjaBehavior ninja)
    {
        var rocket_boost = rocket_smoke_prefab.Instantiate(ninja.Object, Vector3.Zero);
        // Hands over the smoke's removal as a callback, since the ride goes on after this call
        // returns.
        BobbingBoost.Play(this, ninja, landing_lift: 0.3f, cleanUp: rocket_boost.Destroy);
    }

    protected override void scatter(bool reversed)
    {
        var lifetime = Rng.Range(1, 1.2f);
        foreach (var angle in STAR_ANGLES)
        {
            var flight = Design.Heading(Rng.Range(angle - 2.5f, angle + 2.5f)) * Design.Units(500);
            spawnPiece<ProjectileBehavior>().throwProjectile(flight, lifetime, reversed, m_spawning_scenario, wall_free: true);
        }
    }
}
