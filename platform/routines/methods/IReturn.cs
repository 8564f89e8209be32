namespace Corvane.Platform;

/// <summary>Has a result once it has completed.</summary>
public interface IReturn<T>
{
    Optional<T> Return { get; }
}
