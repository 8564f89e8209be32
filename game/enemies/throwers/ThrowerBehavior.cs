/*
 * Throws stars or a bomb from the wall, with the difficulty deciding which. Each execute method
 * queues a wind-up and a throw; each throw draws a random angle within its limits and leaves the
 * mirroring to hurl.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>A rival who clings to the wall and throws one star, two stars, or a bomb.</summary>
public sealed class ThrowerBehavior : WallThrower
{
    public required Template shuriken_prefab;
    public required Template bomb_prefab;

    protected override Vector3 StartPoint => new(-120, THROWER_SPAWN_Y, 0);

    public void executeSingleAttack() => queueAttack(Wait(0.5f), Call(() => throwShuriken(0, 10, Rng.Range(1.8f, 2))));

    public void executeDoubleAttack() => queueAttack(CallLater(0.6f, () =>
    {
        // One lifetime is drawn for both stars, so they fly equally long. Their angles lie between
        // 20 and 30 degrees apart, which keeps a gap between them.
        var lifetime = Rng.Range(1.4f, 1.6f);
        throwShuriken(10, 15, lifetime);
        throwShuriken(-15, -10, lifetime);
    }));

    public void executeBombAttack() => queueAttack(CallLater(0.75f, () => throwBomb(10, 20, Rng.Range(0.95f, 1.1f))));

    public void throwShuriken(float angle_min, float angle_max, float lifetime) =>
        hurl(shuriken_prefab, randomVectorFromAngles(angle_min, angle_max) * Design.Units(RANGE), lifetime);

    /// <summary>
    /// At 175 to 185 units the bomb covers about half of RANGE, so its flight ends between the
    /// walls, while a star flies the full 350.
    /// </summary>
    public void throwBomb(float angle_min, float angle_max, float lifetime) =>
        hurl(bomb_prefab, randomVectorFromAngles(angle_min, angle_max) * Design.Units(Rng.Range(175, 185)), lifetime);

    protected override void chooseAttack(string command) =>
        choose(command, easy: executeSingleAttack, medium: executeDoubleAttack, hard: executeBombAttack);
}
