/*
 * Lobs a stone that rises for 0.3 of its flight, and runs a boost in which catapult and player
 * come up together before the fling.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>A catapult's stone. Its boost flings the player to the other wall.</summary>
public sealed class BoulderBehavior() : LobbedProjectile(rise_share: 0.3f)
{
    public void launchBoulder(float delay, bool reversed, string spawning_scenario, bool wall_free) =>
        lob(delay, reversed, spawning_scenario, wall_free);

    public override void activateBoost(NinjaBehavior ninja)
    {
        var boost = beginBoostBelowScreen(ninja);
        var lift = Design.Units(0, 90);

        // Starts 0.4 below the player, whom beginBoostBelowScreen puts 0.8 under the screen. The
        // shared lift keeps that gap.
        var emplacement = new Vector3(Design.Units(50 * boost.dir), -(HalfScreen + 1.2f), 0);
        var catapult = m_boost_catapult.Spawn(emplacement, getFlipRotation(boost.dir < 0));
        // Adds up to 2.5 seconds, as do the player's 0.3 of loading and 2.2 of flight.
        BoostProps.Perform(
            catapult,
            MoveBy(LOADING_TIME, Smooth, lift),
            RotateBy(0.475f, Smooth, -30),
            Wait(1.425f),
            MoveBy(LOADING_TIME, Smooth, Design.Units(0, -130)));

        boost.play(MoveBy(LOADING_TIME, Smooth, lift), flingTo(boost.OtherWall, peak: 350));
    }
}
