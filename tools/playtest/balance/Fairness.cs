using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Tells whether scenarios can be survived, in a run with bare walls.</summary>
public sealed class Fairness
{
    public const float SlackSeconds = 0.15f;

    private readonly Climb climb;
    private readonly Stride[] strides;

    public Fairness(Climb climb)
    {
        this.climb = climb;
        climb.JumpTo(leftWall: true);
        strides = [Stride.Record(climb), Stride.Record(climb)];
    }

    /// <summary>Plays a scenario some times, on each wall in turn. Says what is wrong with it, or gives null.</summary>
    public string? Judge(ScenarioData scenario, int takes)
    {
        var (slack, reaction) = (Frames(SlackSeconds), Frames(Pilot.ReactionSeconds));
        for (var i = 0; i < takes; i++)
        {
            var side = i % 2;
            var take = Take.Record(climb, scenario, reversed: side == 1);
            for (var wall = 0; wall < 2; wall++)
            {
                var best = slack;
                while (best >= 0 && !new WayThrough(take, strides, best, reaction).ExistsFrom(wall))
                {
                    best--;
                }

                if (best < slack)
                {
                    var problem = best < 0 ? "no way through" : $"only {1000 * best * climb.Game.FrameSeconds:F0} ms of slack";
                    return $"{scenario.name}: {problem} from {(wall == side ? "its own" : "the far")} wall";
                }
            }
        }

        return null;
    }

    private int Frames(float seconds) => (int)MathF.Round(seconds / climb.Game.FrameSeconds);
}
