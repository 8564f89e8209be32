namespace Tovarin.Game.Actions;

/// <summary>Something that an <see cref="ActionActor"/> does over time.</summary>
public class Action
{
    public float duration;
    public float elapsed_time;
    protected ActionActor owner_behavior = null!;

    public enum InterpolationType
    {
        Linear = 0,
        Smooth = 1,
    }

    public virtual void assignOwner(ActionActor owner_be)
    {
        owner_behavior = owner_be;
        Log.Error("Virtual owner assignment called...no good");
    }

    /// <summary>Advances the action, and returns true on the frame on which it is done.</summary>
    public virtual bool execute(float dt)
    {
        Log.Error("Virtual execution called...no good.");
        return false;
    }

    /// <summary>Rewinds the action so that it can run again.</summary>
    public virtual void restart() => Log.Error("Virtual restart executed...no good");

    protected static Vector3 InterpolateLinear(Vector3 from_vec, Vector3 to_vec, float normalized_param) =>
        Blend.Linear(from_vec, to_vec, normalized_param);

    protected static Vector3 InterpolateSmooth(Vector3 from_vec, Vector3 to_vec, float normalized_param) =>
        InterpolateLinear(from_vec, to_vec, Blend.Smooth(normalized_param));

    protected static Quaternion InterpolateLinear(Quaternion from_quat, Quaternion to_quat, float normalized_param) =>
        Quaternion.Lerp(from_quat, to_quat, Blend.Clamp(normalized_param));

    protected static Quaternion InterpolateSmooth(Quaternion from_quat, Quaternion to_quat, float normalized_param) =>
        InterpolateLinear(from_quat, to_quat, Blend.Smooth(normalized_param));
}
