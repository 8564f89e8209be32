/*
 * Holds the interpolation choice for tweens. A subclass captures its start in begin, then calls
 * the blend overload for its value type from apply.
 */
namespace Tovarin.Game.Actions;

/// <summary>A timed action that blends something about its owner from one value to another.</summary>
public abstract class TweenAction(float dur, Action.InterpolationType interp) : TimedAction(dur)
{
    private readonly InterpolationType interp_action = interp;

    protected Vector3 blend(Vector3 from, Vector3 to, float t) =>
        interp_action == InterpolationType.Smooth ? InterpolateSmooth(from, to, t) : InterpolateLinear(from, to, t);

    protected Quaternion blend(Quaternion from, Quaternion to, float t) =>
        interp_action == InterpolationType.Smooth ? InterpolateSmooth(from, to, t) : InterpolateLinear(from, to, t);

    /// <summary>
    /// Eases t first and then blends linearly, where the vector and quaternion overloads pick a
    /// different interpolator.
    /// </summary>
    protected float blend(float from, float to, float t) =>
        Blend.Linear(from, to, interp_action == InterpolationType.Smooth ? Blend.Smooth(t) : t);
}
