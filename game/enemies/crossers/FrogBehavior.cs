/*
 * Both attacks feed hop, which builds one round trip for patrol to repeat. The crossing and the
 * sag run side by side over the same seconds, so the dip is deepest halfway. The boost is a
 * separate script, played on the player.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Hops along a vine, which sags under it. Its boost is six flat leaps.</summary>
public sealed class FrogBehavior : WallCrosser
{
    public required Template motion_blur_prefab;

    public override void executeEasyAttack() => hop(Rng.Range(0.4f, 0.6f), Rng.Range(1, 1.6f), Rng.Range(1, 1.6f));

    public override void executeHardAttack() => hop(0.65f, Rng.Range(0.8f, 1), Rng.Range(1, 1.6f));

    public override void activateBoost(NinjaBehavior ninja)
    {
        const int LEAPS = 6;
        var boost = Boost.OfCreature(this, ninja, shield_scale: 2.1f, duration: 3.95f);
        boost.setRotation(boost.dir);

        // Directions alternate from the far wall, so the sixth leap ends on the wall where the
        // boost began. Leaps stop 18 units short of a wall, and the last snaps the player onto the
        // true landing point.
        var leaps = Moves.Alternating(LEAPS, boost.dir, (leap, dir) => Sequence(
            boost.face(dir, then: () => spawnMotionBlur(ninja, -dir)),
            MoveTo(0.8f, Smooth, boost.landing(dir, inset: 18)),
            leap < LEAPS - 1 ? Wait(0.25f) : Moves.SnapTo(boost.landing(dir))));
        Log.Info("Adding final action");
        boost.play(leaps);
    }

    public void spawnMotionBlur(NinjaBehavior ninja, int dir) => BoostProps.SpawnBlur(motion_blur_prefab, ninja, dir);

    private static Actions.Action sag(float seconds) => Moves.Arc(-15, seconds / 2, seconds / 2);

    /// <summary>
    /// A trip needs both turns, so that the repeat sets off facing as the first did.
    /// </summary>
    private void hop(float wait, float over, float back) => patrol(
        Wait(wait),
        Split(crossOver(over), sag(over)),
        rest(),
        turnByRotation(),
        Split(crossBack(back), sag(back)),
        rest(),
        turnByRotation());
}
