/*
 * Takes a bird from its entry through a short drop, a hover and a straight dive, and also runs its
 * boost. Easy and hard attacks share hoverAndDive and differ in the length of the dive, not of the
 * hover. The attack raises swooping_in_progress in dive, once the hover is over, not when the
 * sequence is queued.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Drops in at the top of its wall, hovers, then dives through the player's place on the other wall.</summary>
/// <param name="notched_start_height">Where it enters on the tallest screens, in design units.</param>
public abstract class DivingBird(float notched_start_height) : SwoopingEnemy
{
    public override void executeEasyAttack() => hoverAndDive(Rng.Range(1.5f, 1.7f));

    public override void executeHardAttack() => hoverAndDive(Rng.Range(1.2f, 1.4f));

    public override void activateBoost(NinjaBehavior ninja)
    {
        // Five one-second moves fill the 5-second duration. With side 1 the x goes 0, -80, 80, 0,
        // and then to landing(-1).
        var boost = Boost.OfCreature(this, ninja, shield_scale: 2.3f, duration: 5);
        var (side, centre) = (boost.side, Design.Units(0, -90));
        boost.setRotation(side);
        boost.play(
            boost.face(side),
            MoveTo(1, Smooth, centre),
            MoveTo(1, Smooth, Design.Units(-80 * side, 0)),
            boost.face(-side),
            MoveTo(1, Smooth, Design.Units(80 * side, 0)),
            boost.face(side),
            MoveTo(1, Smooth, centre),
            MoveTo(1, Smooth, boost.landing(-side)));
    }

    protected override void enter(float vertical_offset)
    {
        base.enter(vertical_offset);
        enterAt(-132, UtilityPlatformManager.isIphoneX() ? notched_start_height : 270, vertical_offset, BIRD_OFFSET_ERROR);
    }

    private void hoverAndDive(float dive_seconds)
    {
        var perch = Object.Position + Design.Units(0, Rng.Whole(-90, -110));
        // Doubling the position carries the target beyond it: an x of 100 gives 200. The target is
        // fixed when the attack is queued, not when the dive starts.
        var past_the_player = 2 * NinjaBehavior.LuaRightPosition + new Vector3(0, -75, 0);
        addAction(Sequence(
            Wait(0.1f),
            MoveTo(Rng.Range(0.4f, 0.7f), Smooth, perch),
            Wait(Rng.Range(0.8f, 1.4f)),
            Call(dive),
            MoveTo(dive_seconds, Linear, convertLuaToWorldVector(past_the_player, false))));
    }

    private void dive()
    {
        swooping_in_progress = true;
        cue("dive");
    }
}
