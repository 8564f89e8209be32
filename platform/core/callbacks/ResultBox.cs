using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>The result of a collecting call, which the callback fills before the entry point returns.</summary>
internal sealed class ResultBox<TPayload, T>(EntryPoint entry, T initial, Func<T, PlatformErrorInternal?, TPayload, T> merge)
    : Tuple<T>(initial), IReceiver<TPayload>
{
    public void Receive(PlatformErrorInternal? error, TPayload payload)
    {
        try
        {
            Item1 = merge(Item1, error, payload);
        }
        catch (Exception failure)
        {
            Log.Error(Callbacks.Unreadable(entry, failure));
        }
    }
}
