/*
 * Decides what a touch does to the player and to the enemy. OnContact notes the enemy and picks by
 * state; in a run or a jump, meet then tries the protections in a fixed order and ends in a
 * strike, a smoke bomb or a fall. A strike feeds the match count and can set off a boost. The
 * flags for shield, smoke bomb and invulnerability are shared with the movement code, which reads
 * them when it changes state or takes a tap.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

// What happens when the player touches something, and what can save it.
public sealed partial class NinjaBehavior
{
    public required Template m_smokebomb_effect_prefab;

    public bool m_shielded;
    public bool m_possesses_smokebomb;
    /// <summary>
    /// The last enemy touched, also when the player survived it or was already falling.
    /// </summary>
    public string m_last_enemy_hit = "";
    public string m_scenario_of_last_enemy_hit = "";

    private const float VANISH_TIME = 0.5f;

    /// <summary>
    /// While this is set, changeState refuses the fall.
    /// </summary>
    private bool debug_invincible;
    private bool m_temporarily_invulnerable;
    private float m_invulnerable_time;

    // Gone in a smoke bomb: until it reappears, the player takes neither taps nor strikes.
    private bool m_vanished;

    /// <summary>Raises the bubble, unless it is up already.</summary>
    public bool applyShield()
    {
        // A second shield is not stacked; the caller learns from the result that nothing changed.
        if (m_shielded)
        {
            return false;
        }

        m_shielded = true;
        m_shield.activate();
        m_running_collider.Enabled = false;
        return true;
    }

    public void removeShield()
    {
        m_shielded = false;
        m_shield.deactivate();
        m_running_collider.Enabled = true;
    }

    public void addSmokebomb() => m_possesses_smokebomb = true;

    /// <summary>Vanishes in a puff, reappears in the gap and jumps back to the same wall.</summary>
    public void useSmokebomb()
    {
        m_possesses_smokebomb = false;
        m_vanished = true;
        m_level_manager.useSmokebomb();
        // Kept because the first queued step takes the player away, and it must come back at this
        // height.
        var struck_at = Object.Position;
        puff();
        // A jump cut off here never reached its switch of sides, so the landing position below is
        // still the wall that it left.
        clearActions();
        addAction(Call(() => setCamRelativePosition(new(0, -10, 0))));
        addAction(CallLater(VANISH_TIME, () =>
        {
            m_vanished = false;
            // It reappears near the middle and one rise too low, which the move below makes up
            // for: struck at X -2, it comes back at X -0.2.
            setCamRelativePosition(struck_at with { X = 0.1f * struck_at.X } - jump_rise);
            puff();
            changeState(NinjaState.Jumping);
            // One second outlasts the jump back of 0.1875 seconds, so some cover remains on the
            // wall.
            executeTemporaryInvulnerability(1);
        }));
        addAction(Sequence(
            Split(MoveTo(JUMP_TIME / 2, Linear, getCurrentSideLandingPosition()), MoveBy(JUMP_TIME / 2, Smooth, jump_rise)),
            Call(land)));

        void puff() => m_smokebomb_effect_prefab.Spawn(LevelManager.getDynamicObjectRoot(), Object.Position);
    }

    /// <summary>
    /// A new call replaces the time that is left and does not add to it.
    /// </summary>
    public void executeTemporaryInvulnerability(float duration) =>
        (m_temporarily_invulnerable, m_invulnerable_time) = (true, duration);

    public void debugInvincible() => debug_invincible = true;

    public void forceKill()
    {
        m_last_enemy_hit = m_scenario_of_last_enemy_hit = "suicide";
        // Cleared first, or changeState would turn the fall down.
        debug_invincible = false;
        if (!isFalling())
        {
            // The last step of a jump or a boost would put the player back on its feet in mid-fall.
            clearActions();
            stopBoostLoop();
            (m_vanished, Object.LocalScale) = (false, Vector3.One);
            changeState(NinjaState.Falling);
        }
    }

    protected override void OnContact(PolygonCollider other)
    {
        if (other.Object.FindUpward<EnemyBehavior>() is not { } enemy)
        {
            return;
        }

        m_last_enemy_hit = enemy.enemy_name;
        m_scenario_of_last_enemy_hit = enemy.getSpawningScenarioName();
        switch (m_state)
        {
            case NinjaState.Boosting:
                enemy.kill(false);
                break;
            // Stands before the general case, so a pack is collected even while the player is
            // invulnerable, and is used up even if the bubble is already up.
            case NinjaState.Running or NinjaState.Jumping when enemy is ShieldPackBehavior:
                enemy.kill(false);
                applyShield();
                break;
            case NinjaState.Running or NinjaState.Jumping when !m_temporarily_invulnerable && !m_vanished:
                meet(enemy);
                break;
        }
    }

    /// <summary>
    /// The order sets the price. A jump into a killable enemy costs nothing; otherwise the shield
    /// goes first, then the smoke bomb, which leaves the enemy alone.
    /// </summary>
    private void meet(EnemyBehavior enemy)
    {
        var jumping = m_state == NinjaState.Jumping;
        if (jumping && !enemy.unkillable)
        {
            strike(enemy);
        }
        else if (m_shielded || (jumping && debug_invincible))
        {
            strike(enemy);
            removeShield();
        }
        else if (m_possesses_smokebomb)
        {
            useSmokebomb();
        }
        else if (!debug_invincible)
        {
            // Comes before the change of state, because the fall queues its own steps and a later
            // clearing would drop them.
            clearActions();
            if (jumping)
            {
                // The cleared jump would have done this on landing. It comes before the fall,
                // which gives up the buddy.
                switchSides();
            }

            changeState(NinjaState.Falling);
        }
    }

    /// <summary>
    /// The match is counted first, since the enemy's end depends on it: a third hit in a row on one
    /// kind gives kill(true) and then the boost.
    /// </summary>
    private void strike(EnemyBehavior enemy)
    {
        var match_complete = addMatch(enemy);
        enemy.kill(match_complete);
        if (match_complete)
        {
            enemy.activateBoost(this);
        }
    }

    private void countDownInvulnerability()
    {
        if (m_temporarily_invulnerable)
        {
            m_invulnerable_time -= Clock.Delta;
            m_temporarily_invulnerable = m_invulnerable_time > 0;
        }
    }
}
