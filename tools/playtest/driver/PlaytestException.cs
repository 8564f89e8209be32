namespace Tovarin.Playtest;

/// <summary>The game did not do what its driver was waiting for.</summary>
public sealed class PlaytestException(string message) : Exception(message);
