/*
 * Grants the ride and, if configured, a shield. Both routes end in scriptBoostRocket, which starts
 * the sounds and the boost, then queues the ride with a closing step that removes the smoke and
 * ends the boost. The start route draws its length from configured heights, while the revive first
 * sets the run going again and rides two cycles.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

// The reward: a ride on the green rocket.
public sealed partial class IncentAdUIManager
{
    public const float DISTANCE_PER_BOOST_PATH_CYCLE = 86;

    public delegate void Del(int d);

    private void activatePrerollBoost(NinjaBehavior ninja)
    {
        var height = Rng.Range(
            SwrveManager.getResourceAttributeInt(swrve_resource_group, "height_min"),
            SwrveManager.getResourceAttributeInt(swrve_resource_group, "height_max"));
        giveShield(ninja);
        // Whole cycles only: a height of 200 gives 200 / 86 = 2.3, so 2, and a height under 86
        // gives 0.
        scriptBoostRocket(ninja, (int)MathF.Floor(height / DISTANCE_PER_BOOST_PATH_CYCLE), false);
    }

    private void activatePostrollBoost(NinjaBehavior ninja)
    {
        m_hud.m_level_manager.startScrolling();
        m_hud.m_level_manager.game_complete = false;
        m_hud.reenableHUDButtons();
        giveShield(ninja);
        scriptBoostRocket(ninja, 2, true);
    }

    private void giveShield(NinjaBehavior ninja)
    {
        if (SwrveManager.getResourceAttributeBool(swrve_resource_group, "give_shield"))
        {
            ninja.applyShield();
        }
    }

    private void scriptBoostRocket(NinjaBehavior ninja, int cycles, bool immutable_boost)
    {
        Audio.Play("bonus_trigger_bomb");
        ninja.m_boost_loop_sound = Audio.Play("bonus_loop_bomb");
        ninja.activateBoost("green_rocket", BobbingBoost.SHIELD_SCALE, cycles * BobbingBoost.HOP_TIME, immutable_boost);
        // Must precede the addAction below, or it would drop the ride too.
        ninja.clearActions();
        var smoke = rocket_smoke_prefab.Instantiate(ninja.Object, Vector3.Zero);
        Del face = d => ninja.setSide(d > 0);
        ninja.addAction(Sequence(BobbingBoost.Ride(ninja, cycles, face.Invoke), Call(() =>
        {
            smoke.Destroy();
            ninja.endBoost();
        })));
    }
}
