namespace Corvane.Platform;

/// <summary>Waits for a signal without blocking: this is how a result from another thread reaches the main one.</summary>
public sealed class EventWaitHandleRoutine : PollingRoutine
{
    private readonly EventWaitHandle eventWaitHandle;

    public EventWaitHandleRoutine(EventWaitHandle? eventWaitHandle)
    {
        this.eventWaitHandle = eventWaitHandle!;
        Require(eventWaitHandle, nameof(EventWaitHandleRoutine), nameof(eventWaitHandle));
    }

    protected override bool Poll() => eventWaitHandle.WaitOne(0);
}
