/*
 * Scales through local scale: begin takes the owner's current value while no time has elapsed, and
 * apply overwrites it with a blend of that and the target.
 */
namespace Tovarin.Game.Actions;

/// <summary>Brings the owner to a local scale.</summary>
public sealed class ScaleAction(float dur, Action.InterpolationType interp, Vector3 target_scale) : TweenAction(dur, interp)
{
    private readonly Vector3 final_scale = target_scale;
    private Vector3 initial_scale;

    protected override void begin() => initial_scale = owner_behavior.Object.LocalScale;

    protected override void apply(float t) => owner_behavior.Object.LocalScale = blend(initial_scale, final_scale, t);
}
