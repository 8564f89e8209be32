/*
 * Plays through the tutorial and photographs it at chosen moments. Take waits until "Next" can be
 * clicked, then for each entry lets the game run, snaps and clicks "Next", so the entries must
 * follow the order of the pages.
 */
namespace Tovarin.Playtest;

/// <summary>Each page of the tutorial, on each device and in each language, and a strip of each lesson.</summary>
public sealed class TutorialScreens : PictureSeries
{
    private static readonly (string Name, float Seconds)[] Moments =
        [("jump", 1.6f), ("cut", 1.2f), ("match", 3.3f), ("dodge", 1.75f), ("shield", 1.6f)];

    public override string Name => "tutorial";

    public override IEnumerable<GameOptions> Variants => EveryDevice.Union(EveryLanguage);

    public override void Take(Shoot shoot)
    {
        var game = shoot.Start();
        game.Click("Play");
        game.RunUntil(() => game.CanClick("Next"));
        foreach (var (name, seconds) in Moments)
        {
            game.StepSeconds(seconds);
            shoot.Snap(name);
            // The strip steps the game onward, so it comes after the still.
            if (shoot.Options is { Language: "en", Device: DeviceKind.Phone })
            {
                shoot.SnapStrip(name + "-strip", 18, () => game.StepSeconds(0.2f));
            }

            game.Click("Next");
        }
    }
}
