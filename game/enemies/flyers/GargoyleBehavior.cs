/*
 * Holds a statue to its wall until an attack begins, then shrinks it away, swells it back awake
 * and sends it across. static_enemy is the switch: enter sets it, OnFrame keeps the wall lock
 * while it is set, and leaveWall clears it so that this lock does not act on the swoop. The end
 * step lowers the animator flag and recycles the object.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Comes down with its wall as a statue, then wakes and swoops across the screen.</summary>
public sealed class GargoyleBehavior : SwoopingEnemy
{
    public required Template m_transmute_effect_prefab;

    public override void executeEasyAttack() => wakeAndSwoop(1.75f);

    public override void executeHardAttack() => wakeAndSwoop(1.25f);

    public override void activateBoost(NinjaBehavior ninja) => OrbitBoost.Play(this, ninja);

    public void spawnTransmuteEffect() => m_transmute_effect_prefab.Spawn(dynamic_object_root, Object.Position);

    protected override void enter(float vertical_offset)
    {
        base.enter(vertical_offset);
        static_enemy = true;

        // It may have been killed while it was changing.
        Object.LocalScale = Vector3.One;
        enterAt(-105, 400, vertical_offset, "Gargoyle has nonzero vertical offset...this is not supported");
    }

    protected override void queueEndStep()
    {
        // Lowers the flag that wake raised, 0.05 seconds ahead of recycling, so that the statue
        // does not go to the pool still marked as awake.
        addAction(Call(() => m_animator?.SetBool("unfreeze", false)));
        addAction(CallLater(0.05f, recycleEnemy));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (static_enemy)
        {
            maintainWallLock(Clock.Delta);
        }
    }

    /// <summary>
    /// Takes 0.7 seconds before the flight and two legs for it: 4.2 in all for a leg of 1.75. The
    /// legs add up to 320 across and 260 down, falling 420 and then rising 160.
    /// </summary>
    private void wakeAndSwoop(float leg_seconds) => addAction(Sequence(
        CallLater(0.6f, leaveWall),
        ScaleTo(0.1f, Smooth, Vector3.Zero),
        Call(wake),
        Split(
            Sequence(MoveBy(leg_seconds, Linear, fromWall(64, 0)), MoveBy(leg_seconds, Linear, fromWall(256, 0))),
            Sequence(MoveBy(leg_seconds, Smooth, fromWall(0, -420)), MoveBy(leg_seconds, Smooth, fromWall(0, 160))),
            Moves.SwellTo(0.4f, 1))));

    private void leaveWall()
    {
        spawnTransmuteEffect();
        static_enemy = false;
        swooping_in_progress = true;
    }

    private void wake()
    {
        m_animator?.SetBool("unfreeze", true);
        Audio.Play("gargoyle_awake");
    }
}
