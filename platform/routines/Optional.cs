/*
 * Keeps a flag beside the value, which lets Routines tell a routine added without a marker from
 * one whose marker is null.
 */
namespace Corvane.Platform;

/// <summary>A value that may be unset. Null counts as a value.</summary>
public sealed class Optional<T>
{
    private T value = default!;
    private bool initialized;

    public Optional()
    {
    }

    public Optional(T value) => Set(value);

    public bool HasValue => initialized;

    public T Value =>
        initialized ? value : throw new OptionalBadAccessException("Optional: Trying to access an uninitialized value!");

    /// <summary>
    /// Tells whether a value is set, not what it is: an Optional of bool that holds false converts
    /// to true.
    /// </summary>
    public static implicit operator bool(Optional<T> optional) => optional.HasValue;

    public void Set(T value)
    {
        this.value = value;
        initialized = true;
    }
}
