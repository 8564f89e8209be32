namespace Tovarin.Game.Actions;

/// <summary>An action that goes from 0 to 1 over its duration. One of no duration waits at 0 until time passes.</summary>
public abstract class TimedAction : Action
{
    protected TimedAction(float dur) => duration = dur;

    public override void assignOwner(ActionActor owner_be) => owner_behavior = owner_be;

    public sealed override bool execute(float dt)
    {
        if (elapsed_time == 0)
        {
            begin();
        }

        elapsed_time += dt;
        var t = duration > 0 ? Blend.Clamp(elapsed_time / duration) : Math.Sign(elapsed_time);
        apply(t);
        if (t == 1)
        {
            finish();
        }

        return t == 1;
    }

    public override void restart() => elapsed_time = 0;

    /// <summary>Takes the starting values, on every frame that finds no time elapsed.</summary>
    protected virtual void begin()
    {
    }

    protected virtual void apply(float t)
    {
    }

    protected virtual void finish()
    {
    }
}

public sealed class WaitAction(float dur) : TimedAction(dur);

/// <summary>Waits, then calls back.</summary>
public sealed class CallbackAction(float dur, CallbackAction.ActionCallback callback) : TimedAction(dur)
{
    private readonly ActionCallback m_callback = callback;

    public delegate void ActionCallback();

    protected override void finish() => m_callback();
}

/// <summary>Waits, then destroys the owner's object for good, pooled or not.</summary>
public sealed class DestroyAction(float dur) : TimedAction(dur)
{
    protected override void finish() => owner_behavior.Object.Destroy();
}
