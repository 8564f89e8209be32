namespace Tovarin.Engine;

/// <summary>The baked art. A name is a drawing's path under content/art without its ending; its first folder is its set.</summary>
public static class Art
{
    /// <summary>The clip of this name. There is no fallback: a name that was not baked throws.</summary>
    public static SpriteClip Clip(string name) => throw new KeyNotFoundException($"Sprite {name} not found");

    /// <summary>The first frame of the clip of this name.</summary>
    public static Sprite Sprite(string name) => Clip(name).Frames[0];

    /// <summary>The weight for running text.</summary>
    public static Typeface BodyFace => throw new KeyNotFoundException("Typeface not found");

    /// <summary>The weight for titles, buttons and numbers.</summary>
    public static Typeface DisplayFace => throw new KeyNotFoundException("Typeface not found");
}
