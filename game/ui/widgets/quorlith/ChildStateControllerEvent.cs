/*
 * Describes one parameter change for the animator of targetObject, which Fire carries out.
 * ChildStateController drops events without an animator when it is created, then calls Fire on
 * entering the state or once the delay has run out. The animator is looked up afresh on each use,
 * so Fire checks again that the target and its animator are still there.
 */
namespace Tovarin.Game.Quorlith;

/// <summary>One thing that a <see cref="ChildStateController"/> does when its animator enters a state.</summary>
public sealed class ChildStateControllerEvent
{
    /// <summary>The parameter name that switches the target object itself on or off.</summary>
    public const string ParamObjectActive = "active";

    public SceneObject? targetObject;
    public string state = "";
    public string parameterName = "";
    public bool parameterValueBool;
    public float parameterValueFloat;
    public int parameterValueInt;
    public AnimatorParameterType parameterType;
    /// <summary>
    /// Counted down in seconds of Clock.Delta; zero or less fires within the EnqueueEvent call.
    /// </summary>
    public float delay;

    public bool ValidFast => TargetAnimator is not null;

    /// <summary>
    /// Name and type must match the same parameter of the animator.
    /// </summary>
    public bool Valid => TargetAnimator is { } animator && GetParameters(animator).Contains(new(parameterName, parameterType));

    private Animator? TargetAnimator => targetObject.OrNull()?.Find<Animator>();

    public static List<AnimatorParameter> GetParameters(Animator animator) => [.. animator.Parameters];

    /// <summary>
    /// Valid is tested first because it proves that targetObject is not null, which the later !
    /// relies on. A grandchild of the controller's object is refused.
    /// </summary>
    public bool ValidForController(ChildStateController csc) =>
        Valid && (targetObject == csc.Object || targetObject!.Parent == csc.Object);

    public void Fire()
    {
        if (!targetObject.Exists())
        {
            Log.Warning("Target object missing on: " + this);
        }
        else if (TargetAnimator is not { } animator)
        {
            Log.Warning("Animator missing on: " + this);
        }
        else if (parameterName == ParamObjectActive)
        {
            // This name wins over parameterType, and only the bool counts. It is tested before
            // IsRunning, so an object whose animator is stopped can still be switched on.
            targetObject.SetActive(parameterValueBool);
        }
        else if (animator.IsRunning)
        {
            SetParameter(animator);
        }
    }

    public override string ToString()
    {
        // A trigger has no value, so it prints as an empty text.
        object value = parameterType switch
        {
            AnimatorParameterType.Float => parameterValueFloat,
            AnimatorParameterType.Int => parameterValueInt,
            AnimatorParameterType.Bool => parameterValueBool,
            _ => "",
        };
        return string.Format(
            "ParentState: {0} TargetObject: {1} Parameter: {2} Value: {3}", state, targetObject, parameterName, value);
    }

    private void SetParameter(Animator animator)
    {
        switch (parameterType)
        {
            case AnimatorParameterType.Float: animator.SetFloat(parameterName, parameterValueFloat); break;
            case AnimatorParameterType.Int: animator.SetInt(parameterName, parameterValueInt); break;
            case AnimatorParameterType.Bool: animator.SetBool(parameterName, parameterValueBool); break;
            case AnimatorParameterType.Trigger: animator.SetTrigger(parameterName); break;
        }
    }
}
