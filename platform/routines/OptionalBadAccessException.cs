/*
 * Thrown when Optional's Value is read before one was set.
 */
namespace Corvane.Platform;

public sealed class OptionalBadAccessException(string message) : Exception(message);
