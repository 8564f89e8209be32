using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Flies with its fuse hissing, and bursts into four smaller projectiles unless it is cut first.</summary>
public abstract class BurstingProjectile : FlyingProjectile
{
    public required Template explode_effect_prefab;

    public sealed override void throwProjectile(
        Vector3 movement_offset, float lifetime, bool reversed, string spawning_scenario, bool wall_free)
    {
        // It rides the wall whatever the thrower says, so that it bursts at the player's height.
        launch("throw", spawning_scenario, wall_free: false);
        m_fuse_loop = Audio.Play("fuse");
        Object.Rotation = getFlipRotation(reversed);
        addAction(MoveBy(lifetime, Linear, mirrored(movement_offset, reversed)));
        addAction(Call(() =>
        {
            recycleEnemy();
            explodeIntoShurikens(reversed);
        }));
    }

    public void explodeIntoShurikens(bool reversed)
    {
        Audio.Play("explode");
        scatter(reversed);
        explode_effect_prefab.Spawn(dynamic_object_root, Object.Position);
    }

    protected abstract void scatter(bool reversed);

    protected T spawnPiece<T>()
        where T : ProjectileBehavior => child_projectile_prefab!.Spawn<T>(Object.Position);

    // Burst, cut or gone with its scene: the fuse goes out whichever way it leaves play.
    protected override void OnDisable()
    {
        base.OnDisable();
        m_fuse_loop?.Stop();
        m_fuse_loop = null;
    }
}
