/*
 * Launches a single boulder after a wind-up. The command picks the wind-up and the delay, and the
 * boulder exists only from the moment the queued call runs.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Stands in a wall niche and lobs one boulder across the gap.</summary>
public sealed class CatapultBehavior : WallThrower
{
    public required Template boulder_prefab;

    protected override Vector3 StartPoint => new(-116, THROWER_SPAWN_Y, 0);

    public void executeEasyAttack() => queueAttack(Wait(0.3f), Call(() => launchBoulder(Rng.Range(2.5f, 2.8f))));

    /// <summary>
    /// The delay here is fixed, where the easy launch draws one from 2.5 to 2.8; only the easy one
    /// varies from throw to throw.
    /// </summary>
    public void executeHardAttack() => queueAttack(Wait(0.55f), Call(() => launchBoulder(2.1f)));

    public void launchBoulder(float delay) => release<BoulderBehavior>(boulder_prefab, fromWall(-17, 32), boulder =>
        boulder.launchBoulder(delay, m_reversed, m_spawning_scenario, wall_free: false));

    protected override void turnToWall() => mirrorSprite();

    protected override void chooseAttack(string command) => choose(command, executeEasyAttack, executeHardAttack);
}
