namespace Corvane.Platform;

/// <summary>Work that is spread over frames on the main thread. Once done, it never runs again.</summary>
public interface IRoutine
{
    /// <summary>The scheduler or container that steps and kills this routine. Anyone else can only wait for it.</summary>
    object? Owner { get; set; }

    /// <summary>The first error that the routine met.</summary>
    Exception? Exception { get; }

    RoutineState State { get; }

    bool Done { get; }

    void Kill();

    /// <summary>Advances the routine. Only its owner calls this.</summary>
    void Step();
}
