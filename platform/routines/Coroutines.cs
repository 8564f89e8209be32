/*
 * Ties a Routines scheduler to the life of an engine component. Adding and killing go straight to
 * the scheduler, while each engine callback reaches UpdateIn, which runs a pass only in the chosen
 * phase. Destroying the component kills the routines that the scheduler owns.
 */
using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>Runs one scheduler from the engine's frame.</summary>
public sealed class Coroutines : Component
{
    private readonly Routines routines = new();
    private Phase phase = Phase.Frame;

    public enum Phase
    {
        FixedStep = 0,
        Frame = 1,
        LateFrame = 2,
    }

    /// <summary>
    /// While this is null, a routine's error is thrown out of the engine callback that ran the
    /// pass.
    /// </summary>
    public Action<Exception>? ExceptionHandler
    {
        get => routines.ExceptionHandler;
        set => routines.ExceptionHandler = value;
    }

    public IRoutine Add(object? value) => routines.Add(value);

    public IRoutine AddWithMarker(object? value, object? marker) => routines.AddWithMarker(value, marker);

    public void Kill(IRoutine? routine) => routines.Kill(routine);

    public void KillByMarker(object? marker) => routines.KillByMarker(marker);

    public void KillAll() => routines.KillAll();

    /// <summary>
    /// Counts from the next engine callback on. Routines already added stay and go on in the new
    /// phase.
    /// </summary>
    public void SetPhase(Phase phase) => this.phase = phase;

    protected override void OnFixedStep() => UpdateIn(Phase.FixedStep);

    protected override void OnFrame() => UpdateIn(Phase.Frame);

    protected override void OnLateFrame() => UpdateIn(Phase.LateFrame);

    protected override void OnDestroy() => routines.Dispose();

    private void UpdateIn(Phase current)
    {
        if (current == phase)
        {
            routines.Update();
        }
    }
}
