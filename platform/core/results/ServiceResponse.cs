namespace Corvane.Platform;

/// <summary>The outcome of an asynchronous call. A routine yields it, and reads it once it is signalled.</summary>
public class ServiceResponse<CODE_T>() : EventWaitHandle(false, EventResetMode.ManualReset)
    where CODE_T : struct, Enum
{
    private PlatformError<CODE_T>? m_error;
    private volatile bool m_valid;

    /// <summary>Null on success.</summary>
    public PlatformError<CODE_T>? Error
    {
        get => m_valid
            ? m_error
            : throw new InvalidOperationException(
                "The response of the service has not been set. User must yeild to the service response");
        internal set => m_error = value;
    }

    internal bool Valid
    {
        set => m_valid = value;
    }
}

/// <summary>The outcome of an asynchronous call that brings a value.</summary>
public sealed class ServiceResponse<CODE_T, VALUE_T> : ServiceResponse<CODE_T>
    where CODE_T : struct, Enum
{
    private VALUE_T m_value = default!;

    /// <summary>Only there after a success.</summary>
    public VALUE_T Value
    {
        get => Error is { } error ? throw new InvalidOperationException($"Value not valid; an error occured: {error}") : m_value;
        internal set => m_value = value;
    }
}
