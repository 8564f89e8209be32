namespace Tovarin.Game;

/// <summary>A thrown thing. Its thrower launches it, and its own flight ends it.</summary>
public abstract class ProjectileBehavior : EnemyBehavior
{
    /// <summary>The pieces that a bursting kind scatters.</summary>
    public Template? child_projectile_prefab;

    protected bool wall_locked = true;
    protected SoundHandle? m_fuse_loop;

    /// <summary>Turns the player for a leg of a boost that travels in direction <paramref name="d"/>.</summary>
    public delegate void Del(int d);

    public override void issueCommand(string command, bool reversed, float vertical_offset) =>
        Log.Error("Projectiles do not accept commands.");

    /// <summary>Launches it. The offset is as seen from the left wall; a wall-free flight does not ride the scroll.</summary>
    public abstract void throwProjectile(
        Vector3 movement_offset, float lifetime, bool reversed, string spawning_scenario, bool wall_free);

    protected override void OnFrame()
    {
        updateActions(Clock.Delta);
        if (wall_locked)
        {
            maintainWallLock(Clock.Delta);
        }
    }
}
