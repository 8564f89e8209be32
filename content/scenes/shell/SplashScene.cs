namespace Tovarin.Content;

/// <summary>What the game opens on. It has no words but the logo: the language is not known yet.</summary>
public static class SplashScene
{
    // Long enough to read the name, and the menu still takes input within two and a half seconds of the launch.
    private const float SplashTime = 0.9f;

    private static Sprite Squat => Art.Sprite("splash/squat");

    private static Sprite Medium => Art.Sprite("splash/medium");

    private static Sprite Tall => Art.Sprite("splash/tall");

    /// <summary>The splash that this screen gets.</summary>
    public static Sprite Picture => SplashManagerBehavior.chooseForScreen(Squat, Medium, Tall);

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Cover(scene.Root("Splash")).Object;
        canvas.Add(new ArtHold("splash"));
        canvas.Add(new SplashManagerBehavior
        {
            splash_texture = canvas.Add(new UiImage { Fit = ImageFit.Cover }),
            splash_time = SplashTime,
            ipad_texture = Squat,
            iphone_texture = Medium,
            iphone5_texture = Tall,
        });
    }
}
