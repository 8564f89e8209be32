using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>What every launch has in common. Unless a kind says otherwise, it flies in a straight line.</summary>
public abstract class FlyingProjectile : ProjectileBehavior
{
    public override void throwProjectile(
        Vector3 movement_offset, float lifetime, bool reversed, string spawning_scenario, bool wall_free)
    {
        launch("throw", spawning_scenario, wall_free);
        turnForFlight(reversed);
        fly(MoveBy(lifetime, Linear, mirrored(movement_offset, reversed)));
    }

    /// <summary>Tells a projectile released during a fall what all the others were told when it began.</summary>
    public void joinFallInProgress()
    {
        if (getLevelManager().m_wall_manager.m_state == WallManager.ScrollState.Reverse)
        {
            reverseForFall();
        }
    }

    protected static Vector3 mirrored(Vector3 flight, bool reversed) => reversed ? flight with { X = -flight.X } : flight;

    protected virtual void turnForFlight(bool reversed) => m_renderer.FlipX = reversed;

    protected void launch(string sound, string spawning_scenario, bool wall_free)
    {
        EnemyManager.getInstance()!.registerProjectile(this);
        Audio.Play(sound);
        startActions();
        wall_locked = !wall_free;
        m_spawning_scenario = spawning_scenario;
    }

    /// <summary>Queues a flight that ends in the pool.</summary>
    protected void fly(Actions.Action flight)
    {
        addAction(flight);
        addAction(Call(recycleEnemy));
    }
}
