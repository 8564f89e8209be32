using System.Collections;

namespace Tovarin.Game;

// Counting hits toward a match, with the trail and the buddy.
public sealed partial class NinjaBehavior
{
    public required ParticleSystem m_particle_trail;

    /// <summary>The kind being matched, or "blank".</summary>
    public string match_in_progress = "blank";

    /// <summary>The hits in a row on that kind.</summary>
    public int match_count;

    /// <summary>The kind of the buddy that follows the player, or the empty text.</summary>
    public string active_buddy_name = "";

    private const float TRAIL_BLEND_TIME = 0.4f;

    private readonly OrderedDictionary<string, int> m_matches_this_round = [];
    private int m_total_matches_this_round;
    private int m_total_matches_this_round_sans_incent;
    private string queued_buddy = "";

    private static bool levels_enabled => SwrveManager.getResourceAttributeBool("tsundoku", "enabled");

    /// <summary>Counts a hit, and tells whether it completes a match. The boost's end resets the count.</summary>
    public bool addMatch(EnemyBehavior enemy)
    {
        var kind = enemy.enemy_name;
        if (kind == "shieldpack")
        {
            return false;
        }

        (match_in_progress, match_count) = enemy.unkillable
            ? ("blank", 0)
            : (kind, kind == match_in_progress ? match_count + 1 : 1);
        m_particle_trail.Play();
        if (match_count is 1 or 2)
        {
            (m_particle_trail.Angle, m_particle_trail.Rate) = match_count == 1 ? (9, 20) : (20, 50);
        }

        changeParticleTrailColor(enemy.m_induced_trail_color);
        m_level_manager.updateMatchDisplay(match_in_progress, match_count, active_buddy_name);
        var buddy_completes = match_count == 2 && active_buddy_name == kind;
        if (buddy_completes || match_count == 3)
        {
            m_buddy_manager.consumeBuddy(used_for_match: buddy_completes);
            buddyConsumed();
        }

        return buddy_completes ? addMatch(enemy) : match_count == 3;
    }

    public void incrementMatchCount(string enemy)
    {
        m_total_matches_this_round++;
        m_total_matches_this_round_sans_incent += enemy == "green_rocket" ? 0 : 1;
        m_matches_this_round[enemy] = getMatchesMade(enemy) + 1;
    }

    public int getMatchesMade(string enemy) => m_matches_this_round.GetValueOrDefault(enemy);

    public int getTotalMatchesMade() => m_total_matches_this_round;

    public int getTotalNonIncentMatchesMade() => m_total_matches_this_round_sans_incent;

    /// <summary>Adds this run's matches to the lifetime counts.</summary>
    public void flushMatchesToUserdata()
    {
        if (levels_enabled)
        {
            foreach (var (kind, count) in m_matches_this_round)
            {
                UserdataManager.incrementLifetimeMatches(kind, count);
            }
        }
    }

    /// <summary>A buddy of this kind joins when the boost ends.</summary>
    public void queueBuddy(string boost_type) => queued_buddy = boost_type;

    public void buddyConsumed() => active_buddy_name = "";

    public void changeParticleTrailColor(Color new_color) => CoroutineManager.AddCoroutine(blendTrailColor(new_color), this);

    private IEnumerator blendTrailColor(Color new_color)
    {
        var old_color = m_particle_trail.StartColor;
        for (var elapsed = 0f; elapsed < TRAIL_BLEND_TIME; elapsed += Clock.Delta)
        {
            m_particle_trail.StartColor = Color.Lerp(old_color, new_color, elapsed / TRAIL_BLEND_TIME);
            yield return null;
        }

        m_particle_trail.StartColor = new_color;
    }

    private void welcomeQueuedBuddy()
    {
        if (queued_buddy != "" && levels_enabled)
        {
            (active_buddy_name, queued_buddy) = (queued_buddy, "");
            m_buddy_manager.spawnBuddy(active_buddy_name, this);
            m_level_manager.reportBuddy(active_buddy_name);
        }
    }

    // A buddy that bursts in a fall is gone, also if the run is revived.
    private void loseBuddy()
    {
        m_buddy_manager.ninjaFalls();
        if (active_buddy_name != "")
        {
            buddyConsumed();
            m_level_manager.reportBuddyLost();
        }
    }
}
