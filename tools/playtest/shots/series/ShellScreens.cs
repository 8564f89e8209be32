using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>The splash and the loading screen, on each shape of screen.</summary>
public sealed class ShellScreens : PictureSeries
{
    public override string Name => "shell";

    public override IEnumerable<GameOptions> Variants => EveryDevice;

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start();
        shoot.Snap("splash");
        game.RunToMenu();
        LevelLoader.loadSceneWithLoadingScreen("brevin");
        game.StepSeconds(0.6f);
        shoot.Snap("loading");
    }
}
