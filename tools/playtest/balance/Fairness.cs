using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Tries scenarios in a run with bare walls. A verdict says what is wrong, or is null.</summary>
public sealed class Fairness
{
    private const float SlackSeconds = 0.15f;

    /// <summary>The playings of each scenario, on the left and the right wall in turn.</summary>
    private const int TakeCount = 12;

    /// <summary>Which takes of two scenarios are joined: all four pairs of walls.</summary>
    private static readonly (int First, int Next)[] Joins = [(0, 2), (4, 1), (3, 6), (5, 7)];

    private readonly Dictionary<ScenarioData, Take[]> _takes = [];
    private readonly Climb _climb;
    private readonly Stride[] _strides;

    public Fairness(Climb climb)
    {
        _climb = climb;
        climb.JumpTo(leftWall: true);
        _strides = [Stride.Record(climb), Stride.Record(climb)];
    }

    public string? Judge(ScenarioData scenario) => Judge(scenario.name, TakesOf(scenario));

    /// <summary>Two that are fair by themselves may not be when the first one's delay is too short.</summary>
    public string? Judge(ScenarioData first, ScenarioData next) => Judge(
        $"{first.name} then {next.name}",
        Joins.Select(join => TakesOf(first)[join.First].Then(TakesOf(next)[join.Next], Frames(first.delay))));

    private string? Judge(string name, IEnumerable<Take> playings)
    {
        var (wanted, reaction) = (Frames(SlackSeconds), Frames(Pilot.ReactionSeconds));
        var slack = wanted;
        foreach (var take in playings)
        {
            while (slack >= 0 && !new WayThrough(take, _strides, slack, reaction).ExistsFromBothWalls)
            {
                slack--;
            }
        }

        return slack == wanted ? null
            : slack < 0 ? $"{name}: no way through"
            : $"{name}: only {1000 * slack * _climb.Game.FrameSeconds:F0} ms of slack";
    }

    private Take[] TakesOf(ScenarioData scenario) => _takes.TryGetValue(scenario, out var known)
        ? known
        : _takes[scenario] = [.. Enumerable.Range(0, TakeCount).Select(i => Take.Record(_climb, scenario, reversed: i % 2 == 1))];

    private int Frames(float seconds) => (int)MathF.Round(seconds / _climb.Game.FrameSeconds);
}
