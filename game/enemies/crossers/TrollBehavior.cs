/*
 * The attacks differ only in the timings they hand to lumber, which patrol repeats. The boost
 * leaves its motion to SwingBoost and adds a blur at each take-off, mirrored against the swing.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Lumbers along a chain. Its boost is four great swings.</summary>
public sealed class TrollBehavior : WallCrosser
{
    public required Template motion_blur_prefab;

    protected override string EntrySound => "troll_growl";

    public override void executeEasyAttack() => lumber(Rng.Range(0.5f, 0.6f), Rng.Range(1, 1.6f), Rng.Range(1, 1.6f));

    public override void executeHardAttack() => lumber(0.3f, 0.85f, Rng.Range(0.4f, 0.6f));

    public override void activateBoost(NinjaBehavior ninja) =>
        SwingBoost.Play(this, ninja, takeOff: dir => spawnMotionBlur(ninja, -dir));

    public void spawnMotionBlur(NinjaBehavior ninja, int dir) => BoostProps.SpawnBlur(motion_blur_prefab, ninja, dir);

    /// <summary>
    /// The two flips cancel out, so the second trip starts with the sprite facing as it did at
    /// first.
    /// </summary>
    private void lumber(float wait, float over, float back) =>
        patrol(Wait(wait), crossOver(over), rest(), turnByMirror(), crossBack(back), turnByMirror());
}
