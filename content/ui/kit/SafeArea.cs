namespace Tovarin.Content;

/// <summary>The edges of the screen that belong to the notch and the banner, in canvas units.</summary>
public static class SafeArea
{
    /// <summary>The banner's height in screen pixels. It lies just below the notch.</summary>
    public const float BannerPixels = 90;

    public static float Notch => Screen.Insets.Top / Canvas.Scale;

    /// <summary>From the top of the screen to the foot of the banner.</summary>
    public static float Top => (Screen.Insets.Top + BannerPixels) / Canvas.Scale;

    public static float Bottom => Screen.Insets.Bottom / Canvas.Scale;

    /// <summary>A child of a canvas that covers only what the player can see and reach.</summary>
    public static SceneObject Safe(this SceneObject canvas) => canvas.Node("Safe area", Box.Fill(0, Top, 0, Bottom));
}
