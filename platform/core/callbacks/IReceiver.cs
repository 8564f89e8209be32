namespace Corvane.Platform;

/// <summary>What a context pointer stands for: a pending call, or the box of a collecting one.</summary>
internal interface IReceiver<in TPayload>
{
    void Receive(PlatformErrorInternal? error, TPayload payload);
}
