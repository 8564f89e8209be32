/*
 * Public methods take a parameter name from a button and go through receiver(), which returns the
 * animator found in OnCreate or logs a warning and returns null. The immediate methods change the
 * parameter on the spot, and the AfterWait ones start a routine that does it WaitTime seconds
 * later.
 */
using System.Collections;

namespace Tovarin.Game;

/// <summary>Lets buttons set the parameters of the animator on this object, at once or after a short wait.</summary>
public sealed class ProtoButtonMessenger : Component
{
    private const float WaitTime = 0.5f;

    private const string NoAnimator =
        "You tried to send a mesage without assigning an object. Drag an object with an animator attached to send messages to";

    /// <summary>
    /// Only setBool reads this, so toggles, triggers and delayed calls log nothing.
    /// </summary>
    public bool debug_me;

    private Animator? animator;

    public void SetBoolTrue(string parameter) => setBool(parameter, true);

    public void SetBoolFalse(string parameter) => setBool(parameter, false);

    /// <summary>
    /// When receiver() returns null, ?. skips the argument as well, so GetBool never runs on a
    /// missing animator.
    /// </summary>
    public void ToggleBool(string parameter) => receiver()?.SetBool(parameter, !animator!.GetBool(parameter));

    public void SendTrigger(string parameter) => receiver()?.SetTrigger(parameter);

    public void SetBoolTrueAfterWait(string parameter) => afterWait(target => target.SetBool(parameter, true));

    public void SetBoolFalseAfterWait(string parameter) => afterWait(target => target.SetBool(parameter, false));

    public void SendTriggerAfterWait(string parameter) => afterWait(target => target.SetTrigger(parameter));

    protected override void OnCreate() => animator = Object.Find<Animator>();

    private static IEnumerator waitToCall(Animator target, Action<Animator> message)
    {
        yield return Delay.Seconds(WaitTime);
        message(target);
    }

    private Animator? receiver()
    {
        if (animator is null)
        {
            Log.Warning(NoAnimator);
        }

        return animator;
    }

    private void setBool(string parameter, bool value)
    {
        if (receiver() is { } target)
        {
            if (debug_me)
            {
                Log.Info(value ? "setBoolTrue" : "setBoolFalse");
            }

            target.SetBool(parameter, value);
        }
    }

    private void afterWait(Action<Animator> message)
    {
        if (receiver() is { } target)
        {
            // The animator is checked before the wait, not after it. Each call starts its own
            // routine, so two quick presses send two messages.
            StartRoutine(waitToCall(target, message));
        }
    }
}
