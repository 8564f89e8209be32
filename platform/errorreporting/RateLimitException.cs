/*
 * Signals that an error report was refused because too many came at once; ErrorPayload's
 * constructor throws it.
 */
namespace Corvane.Platform;

public sealed class RateLimitException(string message, Exception? innerException = null) : Exception(message, innerException);
