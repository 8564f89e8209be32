/*
 * Shoots a dart level across the gap after a wind-up; the hard attack winds up longer but gives
 * the dart a shorter lifetime.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Blows one dart straight across the gap.</summary>
public sealed class WitchBehavior : WallThrower
{
    public required Template shuriken_prefab;

    protected override Vector3 StartPoint => new(-120, THROWER_SPAWN_Y, 0);

    public void executeEasyAttack() => queueAttack(Wait(0.3f), Call(() => throwDart(Rng.Range(2, 2.5f))));

    public void executeHardAttack() => queueAttack(Wait(0.5f), Call(() => throwDart(Rng.Range(1.4f, 1.8f))));

    /// <summary>
    /// Called from the queued step, so the sound falls on the release and not on the start of the
    /// wind-up. The release offset is added to the position as it is, without Design.Units.
    /// </summary>
    public void throwDart(float lifetime)
    {
        Audio.Play("shoot_dart");
        hurl(shuriken_prefab, Design.Units(RANGE, 0), lifetime, release_offset: new(0, -0.1f, 0));
    }

    protected override void chooseAttack(string command) => choose(command, executeEasyAttack, executeHardAttack);
}
