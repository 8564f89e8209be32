namespace Tovarin.Content;

/// <summary>What the game opens on. It has no words but the logo: the language is not known yet.</summary>
public static class SplashScene
{
    // The picture stays up through start-up as well, and the menu has to take input within 2.5 s of the launch.
    private const float SplashTime = 0.6f;

    private static Sprite Squat => Art.Sprite("splash/squat");

    private static Sprite Medium => Art.Sprite("splash/medium");

    private static Sprite Tall => Art.Sprite("splash/tall");

    /// <summary>The splash that this screen gets.</summary>
    public static Sprite Picture => SplashManagerBehavior.chooseForScreen(Squat, Medium, Tall);

    /// <summary>Keeps the splash in memory, and has the menu's pictures decoded while it shows.</summary>
    public static void HoldArt(SceneObject holder)
    {
        holder.Add(new ArtHold("splash"));
        holder.Add(new ArtHold("menu"));
    }

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Cover(scene.Root("Splash")).Object;
        HoldArt(canvas);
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
