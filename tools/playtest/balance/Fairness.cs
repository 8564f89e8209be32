using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>How much slack the tightest playing left, in milliseconds, or null when there was no way through.</summary>
public sealed record Tightness(string Name, int? Milliseconds)
{
    public Tightness Below(Tightness? other) => other is null || (Milliseconds ?? -1) < (other.Milliseconds ?? -1) ? this : other;
}

/// <summary>
/// Tries scenarios in a run with bare walls, over the whole range of their draws (see <see cref="Plans"/>). A verdict
/// says what is wrong, or is null.
/// </summary>
public sealed class Fairness
{
    private const float SlackSeconds = 0.15f;

    /// <summary>Slack is measured up to here; more than this is not told apart.</summary>
    private const float MeasuredSeconds = 0.3f;

    private readonly Dictionary<ScenarioData, List<(float[] Plan, Take Take)>> _takes = [];
    private readonly Climb _climb;
    private readonly Stride[] _strides;
    private readonly Rect _zone;

    public Fairness(Climb climb)
    {
        _climb = climb;
        climb.JumpTo(leftWall: true);
        _strides = [Stride.Record(climb), Stride.Record(climb)];
        _zone = Eyes.BoundsOf([.. _strides.SelectMany(stride => stride.Jump.Prepend(stride.Running)).SelectMany(points => points)]);
    }

    /// <summary>The scenario judged so far with the least slack.</summary>
    public Tightness? TightestScenario { get; private set; }

    /// <summary>The two in a row judged so far, that were not apart, with the least slack.</summary>
    public Tightness? TightestPair { get; private set; }

    /// <summary>How many times a scenario has been played, over all the scenarios judged so far.</summary>
    public int Playings => _takes.Values.Sum(takes => takes.Count);

    public string? Judge(ScenarioData scenario) => Judge(scenario.name, TakesOf(scenario).Select(take => take.Take));

    /// <summary>
    /// Two that are fair by themselves may not be when the first one's delay is too short. Each playing of either is
    /// joined with the other's playings at the lowest, the middle and the highest draws, on both walls.
    /// </summary>
    public string? Judge(ScenarioData first, ScenarioData next)
    {
        var delay = ShortestGap(first);
        if (Apart(TakesOf(first), TakesOf(next), delay))
        {
            return null;
        }

        var joins =
            from before in TakesOf(first)
            from after in TakesOf(next)
            where IsEnd(before.Plan) || IsEnd(after.Plan)
            select before.Take.Then(after.Take, delay);
        return Judge($"{first.name} then {next.name}", joins, pair: true);
    }

    /// <summary>The frames from one scenario's spawn to the next one's: the timer runs out in the frame that ends it.</summary>
    private int ShortestGap(ScenarioData first) => (int)(first.delay / _climb.Game.FrameSeconds + 1e-3f);

    private static bool IsEnd(float[] plan) => plan.Length == 0 || (plan.All(level => level == plan[0]) && Plans.Ends.Contains(plan[0]));

    /// <summary>
    /// Whether the first is out of the player's way for long enough before the next comes that the player can be on
    /// either wall by then. Each being fair from either wall, the two are then fair together.
    /// </summary>
    private bool Apart(List<(float[] Plan, Take Take)> first, List<(float[] Plan, Take Take)> next, int delay)
    {
        var gone = first.Max(take => take.Take.Reach?.Last ?? -1);
        var come = next.Min(take => take.Take.Reach?.First ?? int.MaxValue / 2);
        return gone < 0 || come == int.MaxValue / 2
            || delay + come - gone > (2 * _strides.Max(stride => stride.Jump.Length)) + Frames(SlackSeconds) + 2;
    }

    private string? Judge(string name, IEnumerable<Take> playings, bool pair = false)
    {
        var (wanted, reaction) = (Frames(SlackSeconds), Frames(Pilot.ReactionSeconds));
        var slack = Frames(MeasuredSeconds);
        foreach (var take in playings)
        {
            while (slack >= 0 && !new WayThrough(take, _strides, slack, reaction).ExistsFromBothWalls)
            {
                slack--;
            }
        }

        var measured = new Tightness(name, slack < 0 ? null : (int)MathF.Round(1000 * slack * _climb.Game.FrameSeconds));
        if (pair)
        {
            TightestPair = measured.Below(TightestPair);
        }
        else
        {
            TightestScenario = measured.Below(TightestScenario);
        }

        return slack >= wanted ? null
            : slack < 0 ? $"{name}: no way through"
            : $"{name}: only {measured.Milliseconds} ms of slack";
    }

    /// <summary>Plays the scenario once with its middle draws, to count them, and then with every plan for that many.</summary>
    private List<(float[] Plan, Take Take)> TakesOf(ScenarioData scenario)
    {
        if (_takes.TryGetValue(scenario, out var known))
        {
            return known;
        }

        var middle = Take.Record(_climb, scenario, reversed: false, [], _zone);
        var takes = new List<(float[] Plan, Take Take)>();
        foreach (var plan in Plans.For(middle.Draws.Length))
        {
            foreach (var reversed in new[] { false, true })
            {
                var take = Take.Record(_climb, scenario, reversed, plan, _zone);
                takes.Add(take.Draws.SequenceEqual(middle.Draws) ? (plan, take) : throw new PlaytestException(
                    $"{scenario.name} draws in another order when its draws change, so its plans do not cover it"));
            }
        }

        return _takes[scenario] = takes;
    }

    private int Frames(float seconds) => (int)MathF.Round(seconds / _climb.Game.FrameSeconds);
}
