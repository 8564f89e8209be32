using System.Collections;

namespace Tovarin.Engine;

/// <summary>
/// A piece of behaviour on a scene object. An exception in one of its callbacks is logged, and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _created;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public override bool IsDestroyed => Object is { IsDestroyed: true };

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Object is not null && _created)
            {
                Sync();
            }
        }
    } = true;

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Runs a routine up to its first wait now, and the rest in later frames. See <see cref="Delay"/>.</summary>
    public void StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(Object, routine);

    /// <summary>Makes a call after this much game time, unless the object has been deactivated or destroyed by then.</summary>
    public void CallAfter(float seconds, Action call) => Runtime.Current.DelayedCalls.Add(Object, seconds, call);

    /// <summary>Once, when the object first becomes active. The whole template or scene has been built by then.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, after creation and before the component's first frame; parents before children.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Every <see cref="Clock.FixedStep"/> of game time.</summary>
    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Every frame, after everything has moved.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>A collider of this object's <see cref="Body"/> has begun to touch another.</summary>
    protected virtual void OnContact(PolygonCollider other)
    {
    }

    /// <summary>The application is being suspended (true) or resumed (false).</summary>
    protected virtual void OnSuspend(bool suspending)
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>At the end of the frame in which the object was destroyed, if the component was ever created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Where the engine's own components join and leave its lists, out of reach of a subclass's overrides.</summary>
    private protected virtual void Enlist(Runtime runtime, bool running)
    {
    }

    private protected virtual void Animate()
    {
    }

    /// <summary>Sets a field that changes how the object looks, and tells its layers when the value is new.</summary>
    private protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Object?.Touch();
        }
    }

    /// <summary>Brings the component in line with its switch and its object.</summary>
    internal void Sync()
    {
        if (Object.IsActive && !_created)
        {
            _created = true;
            Send(Callback.Create);
        }

        if (IsRunning == (Enabled && Object.IsActive))
        {
            return;
        }

        IsRunning = !IsRunning;
        Object.Touch();
        Runtime.Current.Components.Set(this, IsRunning);
        Enlist(Runtime.Current, IsRunning);
        Send(IsRunning ? Callback.Enable : Callback.Disable);
    }

    internal void Send(Callback callback, PolygonCollider? other = null)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.FixedStep: OnFixedStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.Animate: Animate(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Contact: OnContact(other!); break;
                case Callback.Suspend or Callback.Resume: OnSuspend(callback == Callback.Suspend); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: Retire(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    // The news can reach a component twice: with its own object, and with an ancestor.
    private void Retire()
    {
        if (_created)
        {
            _created = false;
            OnDestroy();
        }
    }
}

internal enum Callback
{
    Create,
    Enable,
    Start,
    FixedStep,
    Frame,
    Animate,
    LateFrame,
    Contact,
    Suspend,
    Resume,
    Disable,
    Destroy,
}
