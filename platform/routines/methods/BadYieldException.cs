/*
 * Raised by MethodRoutine when a yielded value cannot become a routine.
 */
namespace Corvane.Platform;

public sealed class BadYieldException(string message) : Exception(message);
