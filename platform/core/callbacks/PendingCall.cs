using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>An asynchronous call that turns its callback's payload into its value.</summary>
internal sealed class PendingCall<CODE_T, VALUE_T, TPayload>(EntryPoint entry, Func<TPayload, VALUE_T> read)
    : ServiceResponseHandle<CODE_T, VALUE_T>, IReceiver<TPayload>
    where CODE_T : struct, Enum
{
    public void Receive(PlatformErrorInternal? error, TPayload payload)
    {
        // Before the payload is read: a second copy of a download would delete the first one's file.
        if (!TryClaim())
        {
            return;
        }

        try
        {
            Complete(PlatformError<CODE_T>.MakeFromInternal(error), error is null ? read(payload) : default!);
        }
        catch (Exception failure)
        {
            var message = Callbacks.Unreadable(entry, failure);
            Complete(new PlatformError<CODE_T>(Target.Library, message, Enum.Parse<CODE_T>("InternalError")), default!);
            Log.Error(message);
        }
    }
}
