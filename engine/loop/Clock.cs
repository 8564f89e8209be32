namespace Tovarin.Engine;

/// <summary>Time as the game sees it, in seconds.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>No frame counts for more than this, however long it really took.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>This frame's time, scaled.</summary>
    public static float Delta => Runtime.Current.Time.Delta;

    public static float UnscaledDelta => Runtime.Current.Time.UnscaledDelta;

    /// <summary>Game time: the sum of the scaled frame times.</summary>
    public static float Time => (float)Runtime.Current.Time.Scaled;

    /// <summary>The sum of the unscaled frame times.</summary>
    public static float UnscaledTime => (float)Runtime.Current.Time.Unscaled;

    public static int FrameCount => Runtime.Current.Time.Frames;

    /// <summary>How fast game time runs, from the next frame on. It cannot run backward.</summary>
    public static float TimeScale
    {
        get => Runtime.Current.Time.Scale;
        set => Runtime.Current.Time.Scale = Math.Max(value, 0);
    }

    /// <summary>The frames a second that the window should at least show.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.Current.Time.TargetFrameRate;
        set => Runtime.Current.Time.TargetFrameRate = value;
    }
}

internal sealed class FrameTime
{
    private double _fixedUntil;

    public float Scale { get; set; } = 1;

    public int TargetFrameRate { get; set; } = 60;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Scaled { get; private set; }

    public double Unscaled { get; private set; }

    public int Frames { get; private set; }

    public void Advance(float realSeconds)
    {
        UnscaledDelta = Math.Clamp(realSeconds, 0, Clock.LongestFrame);
        Delta = UnscaledDelta * Scale;
        Unscaled += UnscaledDelta;
        Scaled += Delta;
        Frames++;
    }

    public bool TakeFixedStep()
    {
        var due = _fixedUntil + Clock.FixedStep <= Scaled;
        _fixedUntil += due ? Clock.FixedStep : 0;
        return due;
    }
}
