using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The dragon's spit, which grows as it flies. Its boost burns up one wall and down the other.</summary>
public sealed class FireballBehavior : FlyingProjectile
{
    private const float SWEEP = 810;

    public required ParticleSystem m_fire_trail;
    public required Template m_boost_firebreath;
    public required Template m_respawn_effect;

    public override void throwProjectile(
        Vector3 movement_offset, float lifetime, bool reversed, string spawning_scenario, bool wall_free)
    {
        // The dragon makes the sound.
        launch("", spawning_scenario, wall_free);
        turnForFlight(reversed);
        m_fire_trail.Object.Rotation = Turn.Euler(reversed ? -135 : -35, -90, 0);
        Object.LocalScale = Vector3.Zero;
        fly(Split(Moves.SwellTo(0.3f * lifetime, 1), MoveBy(lifetime, Linear, mirrored(movement_offset, reversed))));
    }

    public override void activateBoost(NinjaBehavior ninja)
    {
        var boost = Boost.OfProjectile(this, ninja, shield_scale: 3.8f, duration: 8);
        SceneObject firebreath = null!;
        boost.play(
            [
                Moves.SnapTo(boost.OwnWall with { Y = Design.Units(-400) }),
                boost.face(boost.dir, then: () =>
                    firebreath = m_boost_firebreath.Spawn(ninja.Object, Vector3.Zero, getFlipRotation(boost.dir < 0))),
                MoveBy(4, Linear, Design.Units(0, SWEEP)),
                MoveBy(Moves.INSTANT, Linear, boost.OtherWall - boost.OwnWall),
                boost.face(-boost.dir, then: () => firebreath.LocalRotation *= Turn.Mirror),
                MoveBy(4, Linear, Design.Units(0, -SWEEP)),
                Call(() => firebreath.Recycle()),

                // Before the end, not after it: the first tap clears the queue, and would jump from below the screen.
                Moves.SnapTo(boost.OtherWall),
            ],
            atTheEnd: () => m_respawn_effect.Spawn(ninja.Object));
    }
}
