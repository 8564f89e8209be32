namespace Tovarin.Engine;

[Flags]
public enum Orientations
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 4,
    LandscapeRight = 8,
}

/// <summary>The fixed screen that the game sees, in pixels, origin bottom left.</summary>
public static class Screen
{
    public static Vector2 Size => Runtime.Current.Options.ScreenSize;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>The pixels at each edge that a notch or a rounded corner takes.</summary>
    public static Insets Insets => Runtime.Current.Options.ScreenInsets;

    /// <summary>The ways in which the screen may turn by itself. A window never turns.</summary>
    public static Orientations AutoRotation { get; set; } = Orientations.Portrait;
}
