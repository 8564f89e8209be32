/*
 * Moves a companion to a spot one unit below the player each time the player changes walls.
 * BuddyManager calls attachToNinja once, before anything else, and ninjaRelocated after each jump;
 * the follow style then chooses a flight that ends in a hover, or a hop. It leaves through burst,
 * which recycles it and spawns an effect.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>A small companion that follows the player from wall to wall, in the air or by hopping.</summary>
public sealed class BuddyBehavior : Component
{
    public required string buddy_name;
    public required FollowStyle m_follow_style;

    /// <summary>World units a second.</summary>
    public required float tracking_speed;

    /// <summary>The burst when it goes without completing a match.</summary>
    public required Template m_particle_prefab;

    /// <summary>How far it sways as it hovers.</summary>
    public float idle_radius;

    /// <summary>
    /// Stops only the changes made through flip; flyToWall sets FlipX directly and mirrors the
    /// sprite regardless.
    /// </summary>
    public bool dont_flip;

    private NinjaBehavior m_ninja = null!;
    private SpriteRenderer m_renderer = null!;
    private Animator m_animator = null!;
    private ActionActor m_actioner = null!;
    private BuddyManager m_buddy_manager = null!;

    public enum FollowStyle
    {
        Float = 0,
        WallClimb = 1,
    }

    public void attachToNinja(NinjaBehavior ninja)
    {
        m_ninja = ninja;
        // Begins below the player, so that the ninjaRelocated call at the end brings it in with
        // its usual flight or hop.
        Object.Position = new(0, -10, 0);
        (m_renderer, m_animator, m_actioner) = (Object.Get<SpriteRenderer>(), Object.Get<Animator>(), Object.Get<ActionActor>());
        m_actioner.startActionsExternally();
        m_buddy_manager = BuddyManager.getInstance()!;
        if (buddy_name == "squirrel")
        {
            Object.Rotation = Turn.Flat(90);
        }

        ninjaRelocated(ninja.onLeftWall());
    }

    public void ninjaRelocated(bool left_wall)
    {
        if (m_follow_style == FollowStyle.WallClimb)
        {
            jumpToWall(left_wall);
        }
        else
        {
            flyToWall(left_wall);
        }
    }

    public void consume(bool used_for_match) => burst(used_for_match ? m_buddy_manager.consume_effect : m_particle_prefab);

    public void ninjaFell() => burst(m_particle_prefab);

    public void flyToWall(bool left_wall)
    {
        // Drops an unfinished flight and the hover loop, which has no end of its own, before the
        // way is measured from the current position.
        m_actioner.clearActions();
        var (target, time) = wayToPlayer(left_wall ? 0.1f : -0.1f);
        var wave = Vector3.UnitY * 0.25f;
        // The wave goes 0.25 up, 0.5 down and 0.25 up, which adds up to nothing, so it bends the
        // path but the flight still ends on its target. Its quarter, half and quarter of the time
        // fill exactly the length of the MoveTo beside it.
        m_actioner.addAction(Sequence(
            Call(() => m_renderer.FlipX = left_wall),
            Split(
                MoveTo(time, Smooth, target),
                Sequence(MoveBy(time / 4, Smooth, wave), MoveBy(time / 2, Smooth, -2 * wave), MoveBy(time / 4, Smooth, wave))),
            Call(() =>
            {
                m_renderer.FlipX = false;
                stayInFormation(left_wall);
            })));
    }

    public void stayInFormation(bool left_wall)
    {
        var inward = Vector3.UnitX * (left_wall ? idle_radius : -idle_radius);
        // Time for one sway: a radius of 0.1 at speed 2 gives about 0.79 seconds. The vertical
        // move lasts twice that, so both parts of the split finish together and each round ends
        // where it began.
        var time = idle_radius * 10 / tracking_speed * MathF.PI * 0.5f;
        m_actioner.addAction(Loop(Split(
            Sequence(
                Call(() => flip(!left_wall, false)),
                MoveBy(time, Smooth, inward),
                Call(() => flip(left_wall, false)),
                MoveBy(time, Smooth, -inward)),
            OutAndBack(2 * time, Linear, Vector3.UnitY * idle_radius))));
    }

    /// <summary>A hop that is under way finishes first.</summary>
    public void jumpToWall(bool left_wall)
    {
        // The offset points towards the wall, where flyToWall's points into the gap: a climber
        // clings, a flier keeps clear.
        var (target, time) = wayToPlayer(left_wall ? -0.125f : 0.125f);
        m_actioner.addAction(Sequence(
            Call(() =>
            {
                m_animator.SetTrigger("jump");
                flip(left_wall, false);
            }),
            Split(MoveTo(time, Smooth, target), OutAndBack(time, Linear, Vector3.UnitY * 0.5f)),
            Call(() =>
            {
                m_animator.SetTrigger("land");
                // On a sprite turned by 90 degrees, as the squirrel's is, FlipY is what mirrors it
                // from left to right.
                flip(false, left_wall);
            })));
    }

    private (Vector3 target, float time) wayToPlayer(float aside)
    {
        // Target and time are fixed at the call and do not follow the player afterwards. A way of
        // 3 units at speed 6 takes 0.5 seconds.
        var target = m_ninja.Object.Position + new Vector3(aside, -1, 0);
        return (target, Vector3.Distance(Object.Position, target) / tracking_speed);
    }

    private void flip(bool x, bool y)
    {
        if (!dont_flip)
        {
            (m_renderer.FlipX, m_renderer.FlipY) = (x, y);
        }
    }

    private void burst(Template effect)
    {
        this.Recycle();
        effect.Spawn(Object.Position);
    }
}
