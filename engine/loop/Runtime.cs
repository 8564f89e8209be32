namespace Tovarin.Engine;

/// <summary>The running engine. Its host feeds it input and time, one <see cref="Step"/> a frame, and draws its list.</summary>
public sealed class Runtime : IDisposable
{
    /// <summary>The new runtime becomes the one that <see cref="Clock"/>, <see cref="Scenes"/> and the rest speak for.</summary>
    public Runtime(RuntimeOptions options)
    {
        Current = this;
        Options = options;
        GameRandom = options.GameRandom ?? new(options.Seed);
        EffectRandom = new(~options.Seed);
        Loader = new(this, options.Scenes);
        DelayedCalls = new(Time);
        Routines = new(Time);
        Input = new(Painter.Targets, Time);
    }

    public static Runtime Current { get; private set; } = null!;

    public RuntimeOptions Options { get; }

    /// <summary>Where the host puts what the player does.</summary>
    public InputQueue Input { get; }

    /// <summary>The picture of the last frame.</summary>
    public DrawList DrawList => Painter.List;

    /// <summary>The art sets that the loaded scenes want in memory. See <see cref="ArtHold"/>.</summary>
    public IReadOnlyList<string> HeldArt => ArtHolds;

    /// <summary>The colliders that are switched on.</summary>
    public IEnumerable<PolygonCollider> Colliders => Contacts.Colliders;

    /// <summary>The sound, for the host to pull.</summary>
    public Mixer Mixer { get; } = new();

    public bool IsSuspended { get; private set; }

    internal FrameTime Time { get; } = new();

    internal SceneTree Tree { get; } = new();

    internal RunningComponents Components { get; } = new();

    internal ContactFinder Contacts { get; } = new();

    internal Painter Painter { get; } = new();

    internal List<string> ArtHolds { get; } = [];

    internal SceneLoader Loader { get; }

    internal DelayedCalls DelayedCalls { get; }

    internal EngineRoutines Routines { get; }

    internal Random GameRandom { get; }

    internal Random EffectRandom { get; }

    /// <summary>Runs one frame that took this much real time. While suspended it does nothing.</summary>
    public void Step(float realSeconds)
    {
        if (IsSuspended)
        {
            return;
        }

        Time.Advance(realSeconds);
        Input.Deliver();
        Loader.Step();
        Components.StartNewcomers();
        while (Time.TakeFixedStep())
        {
            Components.Send(Callback.FixedStep);
        }

        DelayedCalls.Step();
        Components.Send(Callback.Frame);
        Routines.Step(endOfFrame: false);
        Components.Send(Callback.Animate);
        Components.Send(Callback.LateFrame);

        // While time stands still nothing begins to touch: what met in the frame of a pause is told when that ends.
        if (Time.Scale > 0)
        {
            Contacts.Step();
        }

        Routines.Step(endOfFrame: true);

        // What was made during this frame starts now, so that nothing is ever drawn before it has set itself up.
        Components.StartNewcomers();
        Tree.Sweep();
        Painter.Paint();
        Options.Store.Commit();
    }

    /// <summary>Suspends or resumes the application. A change before the first frame is neither.</summary>
    public void SetSuspended(bool suspended)
    {
        if (Time.Frames == 0 || suspended == IsSuspended)
        {
            return;
        }

        IsSuspended = suspended;
        Mixer.Suspended = suspended;
        Components.Send(suspended ? Callback.Suspend : Callback.Resume);
        if (suspended)
        {
            Input.Cancel();
            Options.Store.Flush();
        }
    }

    /// <summary>Destroys every object, and waits until the store is on disk.</summary>
    public void Dispose()
    {
        Tree.DestroyAll(survivorsToo: true);
        Options.Store.Flush();
        Mixer.DetachOutput();
    }

    /// <summary>Makes room for a scene that replaces the loaded ones.</summary>
    internal void ClearScenes()
    {
        Tree.DestroyAll(survivorsToo: false);
        Mixer.StopLoops();
    }
}
