namespace Tovarin.Game;

/// <summary>Shows the splash that suits the shape of the screen, then goes on to the start-up scene.</summary>
public sealed class SplashManagerBehavior : Component
{
    private const float MEDIUM_RATIO = 1.417f;
    private const float TALL_RATIO = 1.638f;

    public required UiImage splash_texture;
    public required float splash_time;
    public required Sprite ipad_texture;
    public required Sprite iphone_texture;
    public required Sprite iphone5_texture;

    /// <summary>Which of three things goes with this screen.</summary>
    public static T chooseForScreen<T>(T squat, T medium, T tall) => (Screen.Size.Y / Screen.Size.X) switch
    {
        < MEDIUM_RATIO => squat,
        < TALL_RATIO => medium,
        _ => tall,
    };

    public void goToStartup() => LevelLoader.loadSceneWithLoadingScreen("Brevin");

    protected override void OnStart()
    {
        Log.Info("AsRat " + Screen.Size.Y / Screen.Size.X);
        Log.Info(chooseForScreen("Ipad splash", "Iphone short splash", "Iphone tall splash"));
        splash_texture.OverrideSprite = chooseForScreen(ipad_texture, iphone_texture, iphone5_texture);
        CallAfter(splash_time, goToStartup);
    }
}
