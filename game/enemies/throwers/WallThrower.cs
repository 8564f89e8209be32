using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Stands on its wall and releases projectiles, which are enemies of their own. It has no boost.</summary>
public abstract class WallThrower : WallBoundEnemy
{
    protected const float THROWER_SPAWN_Y = 440;

    /// <summary>Far enough, in design units, to clear the screen from either wall.</summary>
    protected const float RANGE = 350;

    /// <summary>A direction between two angles, in degrees: 0 points at the other wall, and more is upward.</summary>
    public static Vector3 randomVectorFromAngles(float min, float max) => Design.Heading(Rng.Range(min, max));

    public override void activateBoost(NinjaBehavior ninja)
    {
    }

    protected sealed override void attack(string command)
    {
        cue(command);
        chooseAttack(command);
    }

    protected abstract void chooseAttack(string command);

    /// <summary>Queues the steps up to the release, and the pause that follows every attack.</summary>
    protected void queueAttack(params Actions.Action[] steps) => addAction(Sequence([.. steps, Wait(2)]));

    protected void release<T>(Template projectile_prefab, Vector3 release_offset, Action<T> launch)
        where T : FlyingProjectile
    {
        var projectile = projectile_prefab.Spawn<T>(Object.Position + release_offset);
        launch(projectile);
        projectile.joinFallInProgress();
    }

    /// <summary>Releases a projectile on a flight that is written as seen from the left wall.</summary>
    protected void hurl(Template projectile_prefab, Vector3 flight, float lifetime, Vector3 release_offset = default) =>
        release<FlyingProjectile>(projectile_prefab, release_offset, projectile =>
            projectile.throwProjectile(flight, lifetime, m_reversed, m_spawning_scenario, wall_free: false));
}
