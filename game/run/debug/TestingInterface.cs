/*
 * Tries out the action system by hand: moves, sequences, splits and repeats, each queued on the
 * ActionActor of the same object.
 */
using static Tovarin.Game.Actions.Timeline;

namespace Tovarin.Game;

/// <summary>Sample action trees for debug buttons to put on this object's actor.</summary>
public sealed class TestingInterface : Component
{
    private static readonly Vector3 home = new(0, 0, -10);

    private ActionActor actor => Object.Get<ActionActor>();

    public void addMoveOffsetAction() => actor.addAction(stepUp());

    public void addMoveAction() => actor.addAction(MoveTo(1, Linear, home));

    public void addMoveActionSequence() =>
        actor.addAction(Sequence(stepUp(), MoveTo(1, Linear, home), stepUp(), CallLater(0.1f, report)));

    public void addMoveActionSplit()
    {
        // Relative moves start wherever the object is, so it is put back home first to make each
        // press look alike.
        Object.Position = home;
        actor.addAction(swerveUp());
    }

    public void addSimpleMoveActionSplit()
    {
        Object.Position = home;
        actor.addAction(Split(MoveTo(1, Linear, new(0, 5, -10)), MoveBy(1, Linear, new(4, 0, 0))));
    }

    /// <summary>
    /// There is no reset between rounds, so three rounds climb 15 units in all and log three times.
    /// </summary>
    public void addLoopingAction() => actor.addAction(Repeat(3, Sequence(swerveUp(), Call(report))));

    public void clearActions() => actor.clearActions();

    private static Actions.Action stepUp() => MoveBy(1, Smooth, Vector3.UnitY);

    /// <summary>
    /// The two half-second scalings fill the same second as the moves. Only the climb of 5 remains
    /// at the end, since the sideways move and the scale both return.
    /// </summary>
    private static Actions.Action swerveUp() => Split(
        MoveBy(1, Linear, new(0, 5, 0)),
        OutAndBack(1, Linear, new(-2, 0, 0)),
        Sequence(ScaleTo(0.5f, Smooth, new(0.2f)), ScaleTo(0.5f, Smooth, Vector3.One)));

    private static void report() => Log.Info("Callback executed");
}
