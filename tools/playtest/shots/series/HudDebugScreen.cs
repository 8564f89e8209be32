/*
 * Opens the drawer behind the Wrench button in an empty climb, with the Debug option on, and waits
 * half a second before taking it.
 */
namespace Tovarin.Playtest;

/// <summary>The debug controls of a run.</summary>
public sealed class HudDebugScreen : PictureSeries
{
    public override string Name => "hud-debug";

    public override IEnumerable<GameOptions> Variants => [new() { Debug = true }];

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start();
        Climb.BeginEmpty(game, "brevin");
        game.Click("Wrench");
        game.StepSeconds(0.5f);
        shoot.Snap("drawer");
    }
}
