/*
 * Sends a dragon in from its wall, has it spit a fireball halfway through the swoop, and takes it
 * out again. setup queues two timelines of equal length, one on the body and one on the wing's own
 * actor, and the wing's timeline calls fireball. turnToWall sets reversal_float, which the wing's
 * rocking and restWing depend on. The rest pose saved in OnCreate is put back at entry, so that a
 * swoop starts from a known pose.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Leans in from beyond the screen's edge, spits one fireball, and withdraws.</summary>
public sealed class DragonBehavior : SwoopingEnemy
{
    /// <summary>The seconds that a swoop takes, in and out.</summary>
    public const float EASY_SWOOP = 4, HARD_SWOOP = 2.6f;

    private const float REACH = 210;

    public required SceneObject m_wing;
    public required Template fireball_prototype;
    /// <summary>
    /// Is -1 when m_reversed is set and 1 otherwise, so that multiplying by it mirrors an x or an
    /// angle.
    /// </summary>
    public float reversal_float = 1;

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) m_wing_at_rest;

    public override void executeEasyAttack() => setup(EASY_SWOOP);

    public override void executeHardAttack() => setup(HARD_SWOOP);

    public override void activateBoost(NinjaBehavior ninja) => Log.Error("Somethings not right.");

    /// <summary>Builds a swoop that takes this long in all.</summary>
    public void setup(float delay)
    {
        // The body's shares are 0.45, 0.1 and 0.45 of delay. At 4 seconds it moves in for 1.8,
        // holds for 0.4 and moves out for 1.8, so the fireball at 2 falls in the middle of the
        // hold.
        var beat = 0.1f * delay;
        swooping_in_progress = true;
        addAction(Sequence(
            MoveBy(0.45f * delay, Smooth, fromWall(REACH, 0)),
            Wait(beat),
            MoveBy(0.45f * delay, Smooth, fromWall(-REACH, 0))));

        // Four pulses of two beats and eight rocking beats both last 0.8 of delay, so they stop
        // before the move out and back is over.
        m_wing.Get<ActionActor>().addAction(Split(
            OutAndBack(delay, Smooth, fromWall(REACH, 0)),
            Moves.Times(4, _ => Sequence(
                ScaleTo(beat, Smooth, new Vector3(0.9f, 0.9f, 0)),
                ScaleTo(beat, Smooth, new Vector3(1, 1, 0)))),
            Moves.Alternating(8, 1, (_, dir) => RotateBy(beat, Smooth, 10 * dir * reversal_float)),
            CallLater(delay / 2, fireball)));
    }

    public void fireball()
    {
        Audio.Play("dragon_spit");
        var ball = fireball_prototype.Spawn<FireballBehavior>(Object.Position + fromWall(-15, 0, 5));
        ball.throwProjectile(Design.Units(416, -448), 2, m_reversed, m_spawning_scenario, wall_free: true);
        // Comes after throwProjectile, which has registered and started the ball by then. During a
        // reverse scroll it calls reverseForFall on the ball.
        ball.joinFallInProgress();
    }

    /// <summary>A hook for an animation to call.</summary>
    public void spitFireball() => Log.Info("FIREBALL!");

    protected override void OnCreate()
    {
        base.OnCreate();
        m_wing_at_rest = (m_wing.LocalPosition, m_wing.LocalRotation, m_wing.LocalScale);
    }

    protected override void turnToWall()
    {
        mirrorSprite();
        m_wing.Get<SpriteRenderer>().FlipX = m_reversed;
        reversal_float = m_reversed ? -1 : 1;
        Object.Rotation = Turn.Flat(-20 * reversal_float);
    }

    protected override void enter(float vertical_offset)
    {
        base.enter(vertical_offset);
        static_enemy = true;
        enterAt(-320, 140, vertical_offset, BIRD_OFFSET_ERROR);
        restWing();
    }

    protected override void attack(string command)
    {
        base.attack(command);
        cue(command);
        Audio.Play("dragon_enter");
    }

    // The wing moves by itself, so a dragon that was killed in mid-beat comes back with it anywhere.
    private void restWing()
    {
        (m_wing.LocalPosition, m_wing.LocalRotation, m_wing.LocalScale) = m_wing_at_rest;
        // Relies on the pose restored just above: negating a position left from last time would
        // put a reversed wing on the wrong side at alternate entries.
        m_wing.LocalPosition *= new Vector3(reversal_float, 1, 1);
        m_wing.Get<ActionActor>().startActionsExternally();
    }
}
