/*
 * Raised by the generic MethodRoutine when a Return carries another type.
 */
namespace Corvane.Platform;

public sealed class TypeMismatchException(string message) : Exception(message);
