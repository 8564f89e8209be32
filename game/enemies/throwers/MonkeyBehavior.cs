/*
 * Throws a honeypot on a rising path after a wind-up of 0.7 seconds, using the base class to queue
 * the attack and to mirror the flight.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Lobs a honeypot into the middle of the gap.</summary>
public sealed class MonkeyBehavior : WallThrower
{
    public required Template honeypot_prefab;

    protected override Vector3 StartPoint => new(-113, THROWER_SPAWN_Y, 0);

    protected override string EntrySound => "monkey_enter";

    public void executeHoneyAttack() => queueAttack(CallLater(0.7f, () => throwHoneypot(10, 20, Rng.Range(1, 1.2f))));

    /// <summary>
    /// The flight is about half of RANGE, so it ends between the walls: 165 units at 15 degrees go
    /// about 159 across and 43 up.
    /// </summary>
    public void throwHoneypot(float angle_min, float angle_max, float lifetime) =>
        hurl(honeypot_prefab, randomVectorFromAngles(angle_min, angle_max) * Design.Units(Rng.Range(160, 170)), lifetime);

    protected override void chooseAttack(string command) => choose(command, executeHoneyAttack);
}
