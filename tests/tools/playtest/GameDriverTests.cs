/*
 * Builds a menu whose button lies under a larger overlay that blocks input, and clicks the button
 * by name while it is covered and after the overlay has gone. The button's handler throws, which
 * shows that the driver collects the exception in Errors instead of passing it to the caller of
 * Click.
 */
using Tovarin.Playtest;

namespace Tovarin.Tests.Tools.Playtest;

public sealed class GameDriverTests
{
    [IsolatedFact]
    public void It_clicks_only_what_a_player_could_and_keeps_what_went_wrong()
    {
        SceneObject overlay = null!;
        using var game = new GameDriver(firstScene: scene =>
        {
            var canvas = Canvas.Cover(scene.Root("Menu")).Object;
            var button = canvas.Child("Panel").Child("Play");
            button.Add(new UiRect { SizeDelta = new(200) });
            button.Add(new UiButton { Target = button.Add(new UiImage()), OnClick = () => throw new FormatException("boom") });
            overlay = canvas.Child("Overlay");
            overlay.Add(new UiRect { SizeDelta = new(400) });
            overlay.Add(new UiImage { BlocksInput = true });
        });

        Assert.Throws<PlaytestException>(() => game.Click("Play", seconds: 1));
        // The overlay goes only after a delay, so the next click has to wait for it.
        overlay.DestroyAfter(1);
        game.Click("Menu/Play");

        // The button sits under Menu, so its name under another root must not match.
        Assert.False(game.CanClick("HUD/Play"));
        Assert.StartsWith("FormatException: boom", Assert.Single(game.Errors));
    }
}
