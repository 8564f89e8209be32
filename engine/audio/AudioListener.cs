namespace Tovarin.Engine;

/// <summary>Marks the camera that the player hears through. No sound has a place in the world, so the mix is the same.</summary>
public sealed class AudioListener : Component;
