namespace Tovarin.Game.Actions;

/// <summary>Moves the owner by an offset. Movements that run side by side add up.</summary>
public class MoveOffsetAction(float dur, Action.InterpolationType interp, Vector3 final_pos) : TweenAction(dur, interp)
{
    protected Vector3 final_position = final_pos;

    protected override void apply(float t) => owner_behavior.addToCumulativeOffset(blend(Vector3.Zero, final_position, t));

    protected override void finish() => owner_behavior.pushCumulativeToAbsolutePositions(final_position);
}

/// <summary>Moves the owner by the offset that takes it to a world point, as measured on the first frame.</summary>
public sealed class MoveAction(float dur, Action.InterpolationType interp, Vector3 final_pos)
    : MoveOffsetAction(dur, interp, Vector3.Zero)
{
    private readonly Vector3 final_global_position = final_pos;

    protected override void begin() => final_position = final_global_position - owner_behavior.Object.Position;
}
