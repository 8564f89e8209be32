/*
 * Fires a single cannonball after a wind-up. The command picks the wind-up and the delay, and the
 * queued call then spawns the ball through the base class's release.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Pokes out of a gun port and fires one ball across the gap.</summary>
public sealed class CannonBehavior : WallThrower
{
    public required Template boulder_prefab;

    protected override Vector3 StartPoint => new(-151, LUA_SPAWN_Y, 0);

    public void executeEasyAttack() => queueAttack(Wait(0.3f), Call(() => fireCannonball(Rng.Range(2.45f, 2.65f))));

    /// <summary>
    /// The hard shot takes longer to come, 0.65 against 0.3 seconds, but hands the ball a shorter
    /// delay, at most 1.9 against at least 2.45.
    /// </summary>
    public void executeHardAttack() => queueAttack(Wait(0.65f), Call(() => fireCannonball(Rng.Range(1.8f, 1.9f))));

    public void fireCannonball(float delay) => release<CannonballBehavior>(boulder_prefab, fromWall(0, 20), ball =>
        ball.fireCannonball(delay, m_reversed, m_spawning_scenario, wall_free: false));

    protected override void turnToWall() => mirrorSprite();

    protected override void chooseAttack(string command) => choose(command, executeEasyAttack, executeHardAttack);
}
