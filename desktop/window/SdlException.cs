using static SDL.SDL3;

namespace Tovarin.Desktop;

/// <summary>Something that the system would not do, with SDL's reason.</summary>
public sealed class SdlException(string what) : Exception($"Cannot {what}: {SDL_GetError()}");
