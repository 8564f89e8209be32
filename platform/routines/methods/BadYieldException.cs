namespace Tovarin.Platform;

public sealed class BadYieldException(string message) : Exception(message);
