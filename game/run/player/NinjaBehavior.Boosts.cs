namespace Tovarin.Game;

// The player's side of a boost: its speed, its payouts and its end. The choreography is the enemy kind's.
public sealed partial class NinjaBehavior
{
    /// <summary>How much faster the world runs in a boost without bonuses.</summary>
    public const float BOOST_TIME_FACTOR = 3;

    /// <param name="duration">Real seconds, for the run controller's timer. Only <see cref="endBoost"/> ends the boost.</param>
    /// <param name="immutable_boost">The kind's match levels add nothing.</param>
    public void activateBoost(string boost_type, float shield_scale, float duration, bool immutable_boost)
    {
        var time_factor = BOOST_TIME_FACTOR;
        if (levels_enabled)
        {
            incrementMatchCount(boost_type);
            queued_buddy = "";
            time_factor *= immutable_boost ? 1 : payOutBonuses(boost_type);
        }

        // A rewarded rocket can take over from a smoke bomb, whose return is then never reached.
        m_vanished = false;
        TimeScaleManager.boost_timescale = time_factor;
        m_animator.Speed = 1 / time_factor;
        m_shield.setRootScale(shield_scale);
        m_animator.SetTrigger(boost_type);
        m_level_manager.beginBoost(duration);
        changeState(NinjaState.Boosting);
        if (boost_type is "fireball" or "kraken")
        {
            m_particle_trail.Stop();
        }
    }

    public void endBoost()
    {
        m_level_manager.endBoost();
        TimeScaleManager.boost_timescale = 1;
        m_animator.Speed = 1;
        m_shield.setRootScale(1);
        (match_in_progress, match_count) = ("blank", 0);
        setSide(Object.Position.X < 0);
        m_particle_trail.Stop();
        stopBoostLoop();
        changeState(NinjaState.Running);
        welcomeQueuedBuddy();
    }

    /// <summary>A kind's first payout of each reward is certain; later ones come with the level's odds.</summary>
    public bool boostPayoutAwarded(string boost_type, string potential_reward, float award_odds)
    {
        var awarded =
            levels_enabled && (!UserdataManager.hasRecievedBoostPayout(boost_type, potential_reward) || Rng.Value < award_odds);
        if (awarded)
        {
            UserdataManager.recordBoostPayout(boost_type, potential_reward);
        }

        return awarded;
    }

    /// <summary>Hands out what the kind's levels bring, and gives the factor by which they speed the boost up.</summary>
    private float payOutBonuses(string boost_type)
    {
        var speed_up = 1f;
        foreach (var (quality, magnitude) in MatchXPManager.getMatchBonuses(boost_type).match_bonus_dictionary)
        {
            switch (quality)
            {
                case "longer_boost":
                    speed_up *= 1 + magnitude;
                    m_level_manager.spawnDistanceBonusPopout(magnitude);
                    break;
                case "buddy" when boostPayoutAwarded(boost_type, quality, magnitude):
                    queueBuddy(boost_type);
                    break;
                case "shield" when boostPayoutAwarded(boost_type, quality, magnitude):
                    applyShield();
                    break;
                case "smokebomb" when boostPayoutAwarded(boost_type, quality, magnitude):
                    m_level_manager.addSmokebomb();
                    break;
            }
        }

        return speed_up;
    }
}
