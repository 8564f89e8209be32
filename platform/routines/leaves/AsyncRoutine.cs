using Tovarin.Engine;

namespace Corvane.Platform;

/// <summary>Waits for an operation of the engine, such as a scene load.</summary>
public sealed class AsyncRoutine : BasicRoutine
{
    private readonly IAsyncOperation async;

    public AsyncRoutine(IAsyncOperation? async)
    {
        this.async = async!;
        Require(async, nameof(AsyncRoutine), nameof(async));
    }

    public override void Step()
    {
        if (!Done && async.IsDone)
        {
            Complete();
        }
    }
}
