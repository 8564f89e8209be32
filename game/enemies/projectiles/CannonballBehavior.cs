/*
 * Lobs a shot that rises for 0.4 of its flight, and runs a boost that fires the player from a
 * cannon. The player is shrunk, snapped into place at the foot of the other wall, and waits there
 * while the cannon comes up.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>A cannon's shot. Its boost fires the player from the foot of the other wall back to its own.</summary>
public sealed class CannonballBehavior() : LobbedProjectile(rise_share: 0.4f)
{
    public void fireCannonball(float flight_time, bool reversed, string spawning_scenario, bool wall_free) =>
        lob(flight_time, reversed, spawning_scenario, wall_free);

    public override void activateBoost(NinjaBehavior ninja)
    {
        var boost = beginBoostBelowScreen(ninja);

        var height = Design.Units(UtilityPlatformManager.isIphoneX() ? -420 : -364);
        var emplacement = new Vector3(boost.OtherWall.X, height, boost.OtherWall.Z - 2);
        var cannon = m_boost_catapult.Spawn(emplacement, getFlipRotation(boost.dir > 0));
        // 0.3, 1.9 and 0.3 make 2.5 seconds, matching the player's 0.3 of waiting and 2.2 of
        // flight.
        BoostProps.Perform(
            cannon,
            MoveBy(LOADING_TIME, Smooth, Design.Units(0, 120)),
            Wait(1.9f),
            MoveBy(LOADING_TIME, Smooth, Design.Units(0, -120)));

        ninja.Object.LocalScale = new(0.15f, 0.15f, 1);
        boost.setRotation(-boost.dir);
        // The swelling lasts 1.32 seconds, as long as the rise in flingTo, so the player is back
        // to full size at the peak.
        boost.play(
            Moves.SnapTo(boost.landing(boost.dir, inset: -20) with { Y = Design.Units(-320) }),
            Wait(LOADING_TIME),
            Split(flingTo(boost.OwnWall, peak: 420), Moves.SwellTo(1.32f, 1)));
    }
}
