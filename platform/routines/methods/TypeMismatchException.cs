namespace Tovarin.Platform;

public sealed class TypeMismatchException(string message) : Exception(message);
