namespace Corvane.Platform;

/// <summary>A C function of ours that the module answers through, and the payload that it brings.</summary>
internal readonly unsafe struct Callback<TPayload>(void* function)
{
    public nint Address { get; } = (nint)function;
}
