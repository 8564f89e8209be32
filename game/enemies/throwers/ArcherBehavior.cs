/*
 * Fires one arrow, or two that fan out, across the gap. The command picks an execute method, which
 * queues a wind-up, the shot and the base class's closing pause on the enemy's timeline, so an
 * arrow is spawned only once the wind-up has run out.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Shoots from an arrow slit: one arrow, or two that fan out.</summary>
public sealed class ArcherBehavior : WallThrower
{
    public required Template arrow_prefab;

    protected override Vector3 StartPoint => new(-140, THROWER_SPAWN_Y, 0);

    public void executeSingleAttack() => queueAttack(Wait(0.25f), Call(() => shootArrow(Rng.Range(2, 2.5f))));

    /// <summary>
    /// Both arrows get the same lifetime and opposite offsets, so a spread of 30 becomes 30 and -30
    /// and the pair opens evenly about the straight line.
    /// </summary>
    public void executeDoubleAttack() => queueAttack(CallLater(0.45f, () =>
    {
        var (lifetime, spread) = (Rng.Range(1.4f, 1.8f), Rng.Range(25, 35));
        shootSplitArrow(lifetime, spread);
        shootSplitArrow(lifetime, -spread);
    }));

    public void shootArrow(float lifetime) => hurl(arrow_prefab, Design.Units(RANGE, 0), lifetime);

    /// <summary>
    /// It goes through release because hurl has no offset to pass on; m_reversed must therefore be
    /// handed over here.
    /// </summary>
    public void shootSplitArrow(float lifetime, float offset) => release<ArrowBehavior>(arrow_prefab, Vector3.Zero, arrow =>
        arrow.throwSplitProjectile(Design.Units(RANGE, 0), lifetime, m_reversed, offset));

    protected override void turnToWall() => mirrorSprite();

    protected override void chooseAttack(string command) => choose(command, executeSingleAttack, executeDoubleAttack);
}
