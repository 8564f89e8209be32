/*
 * Keeps the player in one of four states and moves it between two walls. A tap comes in through
 * the input manager's delegate to jump, which queues the flight; the last step of that switches
 * sides and lands. Whatever starts a jump, a boost or a fall goes through changeState, which sets
 * the footsteps, the scale, the colliders and the animation together. OnStart fetches the managers
 * that the other methods rely on, so it has to run before them. A fall is a queued script that
 * ends in the game over.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>The player. This file has its states and its movement; contacts, matches and sounds lie beside it.</summary>
public sealed partial class NinjaBehavior : ActionActor
{
    public const float JUMP_TIME = 0.375f;
    public const float JUMP_HEIGHT = 0.4166f;

    public required Vector3 left_wall_position;
    public required Vector3 right_wall_position;
    public required Animator m_animator;
    public required SpriteRenderer m_renderer;
    public required SceneObject m_render_root;
    public required PolygonCollider m_running_collider;
    public required PolygonCollider m_jumping_collider;
    public required PolygonCollider m_boosting_collider;
    public required NinjaShieldBehavior m_shield;
    /// <summary>
    /// The drawing's scale during a jump; in the other states it is 1.
    /// </summary>
    public float jump_scale = 1;

    public NinjaState m_state;

    /// <summary>The player is on the left wall, or is leaving it.</summary>
    public bool left_side = true;

    public int m_total_jumps;

    private static readonly Vector3 left_collider_scale = Vector3.One;
    private static readonly Vector3 right_collider_scale = new(-1, 1, 1);
    private static readonly Vector3 jump_rise = new(0, JUMP_HEIGHT, 0);
    /// <summary>
    /// Set in OnStart, so the static wall positions below can be read only once a player has
    /// started.
    /// </summary>
    private static NinjaBehavior s_ninja = null!;

    private LevelManager m_level_manager = null!;
    private BuddyManager m_buddy_manager = null!;
    /// <summary>
    /// Kept so that OnDestroy takes the handler off the same object that OnStart put it on. Without
    /// an input manager no taps arrive.
    /// </summary>
    private InputManager? m_input_manager;

    public enum NinjaState
    {
        Running = 0,
        Jumping = 1,
        Falling = 2,
        Boosting = 3,
    }

    public static Vector3 LeftPosition => s_ninja.left_wall_position;

    public static Vector3 RightPosition => s_ninja.right_wall_position;

    /// <summary>The left landing point in design units.</summary>
    public static Vector3 LuaLeftPosition => LeftPosition / LevelManager.CONVERSION_FACTOR;

    public static Vector3 LuaRightPosition => RightPosition / LevelManager.CONVERSION_FACTOR;

    public bool onLeftWall() => left_side;

    public bool isFalling() => m_state == NinjaState.Falling;

    public Vector3 getCurrentSideLandingPosition() => left_side ? left_wall_position : right_wall_position;

    public Vector3 getOtherSideLandingPosition() => left_side ? right_wall_position : left_wall_position;

    public void jump()
    {
        // The state alone is not enough: a player who vanished while running still counts as
        // Running, and a tap would clear the queued steps that bring it back.
        if (m_level_manager.m_paused || m_state != NinjaState.Running || m_vanished)
        {
            return;
        }

        changeState(NinjaState.Jumping);
        m_total_jumps++;
        clearActions();
        // The two parts run together for 0.375 seconds. The rise goes out and back, so it adds
        // nothing to the height at which the player lands.
        addAction(Sequence(
            Split(MoveTo(JUMP_TIME, Linear, getOtherSideLandingPosition()), OutAndBack(JUMP_TIME, Smooth, jump_rise)),
            Call(() =>
            {
                // The side changes first, so that the running collider is already mirrored when
                // landing turns it on.
                switchSides();
                land();
            })));
    }

    public void switchSides()
    {
        // Flips the side before the buddy manager is told, which therefore gets the new wall.
        setSide(!left_side);
        m_buddy_manager.ninjaJumpComplete(left_side);
    }

    /// <summary>Takes the pose of one wall, without moving.</summary>
    public void setSide(bool left)
    {
        // The left wall is the unflipped pose. For the right one the picture is flipped and both
        // colliders are mirrored by a scale of -1 in X.
        left_side = left;
        m_renderer.FlipX = !left;
        m_running_collider.Object.LocalScale = m_jumping_collider.Object.LocalScale = left
            ? left_collider_scale
            : right_collider_scale;
    }

    /// <summary>The player keeps its own pace when the world is fast, and slows down with it.</summary>
    public void forceActionTimeScale(float timescale) => ignore_time_scale = timescale >= 1;

    /// <summary>
    /// Repeating the current state does nothing, so no sound, trigger or fall is started twice.
    /// Callers that must stop a running movement clear the actions themselves, before this call.
    /// </summary>
    public void changeState(NinjaState state, bool startup = false)
    {
        if (state == m_state || (state == NinjaState.Falling && debug_invincible))
        {
            return;
        }

        m_state = state;
        setFootstepsPaused(state != NinjaState.Running);
        m_render_root.LocalScale = new(state == NinjaState.Jumping ? jump_scale : 1);

        // The bubble takes the hits, so no posture's collider comes on while it is up.
        m_running_collider.Enabled = state == NinjaState.Running && !m_shielded;
        m_jumping_collider.Enabled = state == NinjaState.Jumping && (m_jumping_collider.Enabled || !m_shielded);
        switch (state)
        {
            case NinjaState.Running:
                m_boosting_collider.Enabled = false;
                // At startup there was no jump to land from.
                if (!startup)
                {
                    m_animator.SetTrigger("land");
                }

                break;
            case NinjaState.Jumping:
                m_animator.SetTrigger("jump");
                Audio.Play("jump");
                break;
            case NinjaState.Falling:
                fall();
                break;
            case NinjaState.Boosting:
                // A boost can pay out a shield before it reaches this state; the collider then
                // keeps the setting it had.
                m_boosting_collider.Enabled |= !m_shielded;
                break;
        }
    }

    protected override void OnStart()
    {
        s_ninja = this;
        startActions();
        m_shield.initialize(this);
        m_input_manager = InputManager.GetInstance;
        m_input_manager?.m_touch_delegate += jump;
        m_level_manager = LevelManager.getInstance()!;
        m_buddy_manager = BuddyManager.getInstance()!;
        m_particle_trail.Stop();
        changeState(NinjaState.Running, startup: true);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        countDownInvulnerability();
    }

    protected override void OnDestroy()
    {
        // The input manager can outlive the player, and would go on calling jump on it.
        m_input_manager?.m_touch_delegate -= jump;
        stopFootsteps();
        stopBoostLoop();
    }

    private void land()
    {
        Audio.Play("land");
        changeState(NinjaState.Running);
    }

    /// <summary>
    /// Expects the action queue to be empty, since it only adds to it; both callers of the Falling
    /// state clear it first.
    /// </summary>
    private void fall()
    {
        m_animator.SetTrigger("fall");
        m_particle_trail.Stop();
        loseBuddy();
        Audio.Play("fall");
        // This is the level manager's end of the boost. The player's own endBoost would put it
        // back to Running.
        m_level_manager.endBoost();
        // The world turns round at once while the player moves to the middle in 0.5 seconds. After
        // a wait of 1.5 the scrolling stops, at 2 seconds, and the player drops out for 0.6, so
        // the game over comes at 2.6.
        addAction(Sequence(
            Call(() =>
            {
                m_level_manager.reverseScrolling();
                m_level_manager.reverseStaticEnemies();
            }),
            MoveTo(0.5f, Smooth, new(0, -2.71f, 0)),
            Wait(1.5f),
            Call(m_level_manager.stopScrolling),
            MoveTo(0.6f, Smooth, new(0, -7.7f, 0)),
            Call(m_level_manager.gameOver)));
        m_level_manager.getHUD()?.retractHUDButtons();
    }
}
