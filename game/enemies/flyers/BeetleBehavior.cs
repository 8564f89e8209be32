using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Leaps up from below the screen and drops back. Its boost swells until it bursts.</summary>
public sealed class BeetleBehavior : ScreenEnemy
{
    public required Template final_burst_prefab;

    private bool m_leaping;

    public override void executeEasyAttack() => leap(3.5f);

    public override void executeHardAttack() => leap(2);

    public override void activateBoost(NinjaBehavior ninja)
    {
        var boost = Boost.OfCreature(this, ninja, shield_scale: 2.3f, duration: 15);
        boost.setRotation(boost.side);
        boost.play(
            Moves.SnapTo(Design.Units(0, -320)),
            MoveTo(3, Smooth, Vector3.Zero),
            Moves.SwellTo(0.25f, 0.8f),
            Moves.SwellTo(0.25f, 1),
            Moves.SwellTo(0.25f, 0.6f),
            Moves.SwellTo(0.25f, 1.2f),
            Call(() => spawnFinalBurst(ninja)),
            Moves.SwellTo(0.4f, 0),
            Moves.SnapTo(boost.landing(-boost.side)),

            // Before the end, not after it: the first tap clears the queue, and would leave the player invisible.
            Moves.SwellTo(Moves.INSTANT, 1));
    }

    public void spawnFinalBurst(NinjaBehavior ninja) =>
        final_burst_prefab.Spawn(Scenes.FindObject("DynamicObjects"), ninja.Object.Position, ninja.Object.Rotation);

    protected override void enter(float vertical_offset)
    {
        m_leaping = false;
        enterAt(-50, -330, vertical_offset, "Beetle has nonzero vertical offset...I didnt plan for this");
    }

    // A leap ends by dropping out of sight.
    protected override void queueEndStep()
    {
        if (!m_leaping)
        {
            base.queueEndStep();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (eligible_for_recycling)
        {
            recycleIfOffscreen();
        }
    }

    private void leap(float seconds)
    {
        m_leaping = true;
        addAction(Sequence(
            Split(MoveBy(seconds, Smooth, fromWall(200, 0)), Moves.Arc(400, seconds / 2, seconds / 2)),
            Call(markRecycleEligible),
            MoveBy(1, Linear, fromWall(0, -400))));
    }
}
