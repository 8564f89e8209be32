namespace Tovarin.Game.Actions;

/// <summary>Turns the owner to a world rotation.</summary>
public class RotateAction(float dur, Action.InterpolationType interp, Quaternion target_rot) : TweenAction(dur, interp)
{
    protected Quaternion final_rotation = target_rot;
    protected Quaternion initial_rotation;

    protected override void begin() => initial_rotation = owner_behavior.Object.Rotation;

    protected override void apply(float t) => owner_behavior.Object.Rotation = blend(initial_rotation, final_rotation, t);
}

/// <summary>Turns the owner on from where it is, in its own frame.</summary>
public sealed class RotateOffsetAction(float dur, Action.InterpolationType interp, Quaternion target_rot)
    : RotateAction(dur, interp, Quaternion.Identity)
{
    private readonly Quaternion offset_rotation = target_rot;

    protected override void begin()
    {
        base.begin();
        final_rotation = initial_rotation * offset_rotation;
    }
}
