namespace Tovarin.Playtest;

/// <summary>Where a world could run out, on each device: its very start, and twenty minutes up.</summary>
public sealed class WorldEdges : PictureSeries
{
    private const float LongRun = 20 * 60;

    public override string Name => "edges";

    public override IEnumerable<GameOptions> Variants => EveryDevice;

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start();
        foreach (var theme in Climb.Themes)
        {
            var climb = Climb.Begin(game, theme);
            climb.Ninja.debugInvincible();
            game.StepSeconds(0.1f);
            shoot.SnapStrip($"{theme}-start", 4, () => game.StepSeconds(0.2f));
            game.StepSeconds(LongRun);
            shoot.Snap($"{theme}-high");
        }
    }
}
