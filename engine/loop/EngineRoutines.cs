using System.Collections;

namespace Tovarin.Engine;

/// <summary>What an engine routine can yield, besides null (the next frame) and an <see cref="IAsyncOperation"/>.</summary>
public sealed class Delay
{
    private Delay(float duration) => Duration = duration;

    /// <summary>Goes on after this frame's contacts; when yielded there, after the next frame's.</summary>
    public static Delay EndOfFrame { get; } = new(0);

    internal float Duration { get; }

    /// <summary>Goes on after this much game time.</summary>
    public static Delay Seconds(float seconds) => new(seconds);
}

/// <summary>The routines that components have started. Each ends when its object falls asleep.</summary>
internal sealed class EngineRoutines(FrameTime time)
{
    private readonly Roster<Routine> _routines = new();

    public void Start(SceneObject owner, IEnumerator steps)
    {
        var routine = new Routine(owner, owner.Life, steps);
        if (owner.IsActive && Resume(routine))
        {
            _routines.Set(routine, true);
        }
    }

    public void Step(bool endOfFrame)
    {
        _routines.Compact();
        foreach (var routine in _routines)
        {
            if (routine.Owner.Life != routine.Life || (IsDue(routine, endOfFrame) && !Resume(routine)))
            {
                _routines.Set(routine, false);
            }
        }
    }

    private bool IsDue(Routine routine, bool endOfFrame) => routine.Steps.Current == Delay.EndOfFrame
        ? endOfFrame
        : !endOfFrame && time.Frames > routine.Frame && routine.Steps.Current switch
        {
            Delay delay => time.Scaled >= routine.Since + delay.Duration,
            IAsyncOperation operation => operation.IsDone,
            _ => true,
        };

    private bool Resume(Routine routine)
    {
        (routine.Frame, routine.Since) = (time.Frames, time.Scaled);
        try
        {
            return routine.Steps.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    private sealed class Routine(SceneObject owner, int life, IEnumerator steps)
    {
        public SceneObject Owner => owner;

        public int Life => life;

        public IEnumerator Steps => steps;

        public int Frame { get; set; }

        public double Since { get; set; }
    }
}
