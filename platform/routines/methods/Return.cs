namespace Corvane.Platform;

/// <summary>Yielded to end a routine function.</summary>
public class Return;

/// <summary>Yielded to end a routine function with a result.</summary>
public sealed class Return<T>(T value) : Return
{
    public T Value { get; set; } = value;
}
