/*
 * Checks which splash picture a screen gets and how the splash hands over to start-up. The first
 * test asks SplashManagerBehavior for its choice on a bare engine, and the second runs the splash
 * scene in a GameDriver up to the menu.
 */
using Tovarin.Content;
using Tovarin.Desktop;
using Tovarin.Game;
using Tovarin.Native;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Shell.Startup;

public sealed class SplashTests
{
    // Each bound belongs to the taller splash.
    [IsolatedTheory]
    [InlineData(1000, 1416, "squat")]
    [InlineData(1000, 1417, "medium")]
    [InlineData(1000, 1637, "medium")]
    [InlineData(1000, 1638, "tall")]
    public void A_screen_gets_the_splash_of_its_shape(int width, int height, string splash)
    {
        using var engine = new Runtime(new() { ScreenSize = new(width, height) });

        Assert.Equal(splash, SplashManagerBehavior.chooseForScreen("squat", "medium", "tall"));
    }

    [IsolatedTheory]
    [InlineData(DeviceKind.Tablet, "splash/squat", "AsRat 1.3333334", "Ipad splash")]
    [InlineData(DeviceKind.Phone, "splash/tall", "AsRat 1.7777778", "Iphone tall splash")]
    public void The_splash_shows_its_picture_and_then_the_start_up_scene_behind_the_loading_screen(
        DeviceKind device, string picture, string ratio, string said)
    {
        // Declared before the game so that it is disposed after it, when the game no longer needs
        // the folder.
        using var folder = new TempFolder();
        using var game = new GameDriver(new() { DataFolder = folder.Path, Device = device }, SplashScene.Build);
        game.Step();
        // Kept now, because the splash will be gone by the time it is compared.
        var shown = Scenes.Find<UiImage>()!.OverrideSprite;

        game.RunUntil(() => Scenes.Newest != "Splash");

        Assert.Same(Art.Sprite(picture), shown);
        Assert.Equal([ratio, said], game.Logged().Take(2));
        Assert.InRange(Clock.UnscaledTime, 0.6f, 0.7f);
        Assert.Equal("Loading", Scenes.Newest);
        game.RunToMenu();
    }
}
