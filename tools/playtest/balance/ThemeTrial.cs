using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>What came of trying one theme.</summary>
/// <param name="Falls">What felled the pilot, and in which scenario, and how often.</param>
public sealed record ThemeReport(
    int IdleMedian,
    int PilotMedian,
    List<int> PilotScores,
    Dictionary<string, int> Falls,
    List<string> UnfairScenarios,
    List<string> BoostsEarned,
    List<string> BoostsMissed,
    List<string> Errors)
{
    /// <summary>The scenario that left the least slack to the best player.</summary>
    public Tightness? TightestScenario { get; init; }

    /// <summary>The two in a row, met before the first was out of the way, that left the least slack.</summary>
    public Tightness? TightestPair { get; init; }

    /// <summary>How many times scenarios were played, to be judged.</summary>
    public int Playings { get; init; }
}

/// <summary>Plays one theme over and over: without tapping, with the pilot, and scenario by scenario.</summary>
public sealed class ThemeTrial(GameDriver game, string theme)
{
    private const int Runs = 15;
    private const int RunsAfterOneBoost = 20;

    /// <summary>A run is called off here, so that a pilot who never falls still comes home.</summary>
    private const int HighestScore = 15_000;

    /// <summary>Below this distance, a player in the first runs is given more of what was last hit.</summary>
    private const float NewPlayerDistance = 1200;

    private static readonly string[] Lessons = ["empty", "thrower_single", "squirrel_easy", "bird_easy", "thrower_bomb"];

    private readonly SortedSet<string> _earned = [];
    private readonly List<string> _falls = [];

    public ThemeReport Run()
    {
        var bare = Climb.BeginEmpty(game, theme);
        var fairness = new Fairness(bare);
        var (matchable, unfair) = (bare.Matchable, FindUnfair(bare, fairness));
        List<int> idle = [.. Enumerable.Range(0, Runs).Select(_ => IdleRun()).Order()];
        List<int> piloted = [.. Enumerable.Range(0, Runs).Select(PilotedRun).Order()];
        matchable.ForEach(Hunt);
        return new(
            idle[Runs / 2],
            piloted[Runs / 2],
            piloted,
            _falls.CountBy(cause => cause).OrderByDescending(cause => cause.Value).ToDictionary(),
            unfair,
            [.. _earned],
            [.. matchable.Except(_earned)],
            [.. game.Errors.Distinct()])
        {
            TightestScenario = fairness.TightestScenario,
            TightestPair = fairness.TightestPair,
            Playings = fairness.Playings,
        };
    }

    /// <summary>
    /// Judges every scenario, and then every two fair ones that can follow each other: in a group or into the next, and
    /// the lessons that a new player is given low down, after anything that comes there.
    /// </summary>
    private List<string> FindUnfair(Climb bare, Fairness fairness)
    {
        var scenarios = bare.Scenarios.ToDictionary(scenario => scenario.name);
        var verdicts = scenarios.Values.ToDictionary(scenario => scenario, fairness.Judge);
        var groups = ScenarioTransition.LoadTransitionData(theme);
        var bands = groups.ConvertAll(band => band.scenario_weights.Select(entry => scenarios[entry.scenario_name]));
        var lessons = Lessons.Where(scenarios.ContainsKey).Select(name => scenarios[name]).ToList();
        var early = groups.TakeWhile((_, index) => index == 0 || groups[index - 1].height < NewPlayerDistance)
            .SelectMany(band => band.scenario_weights).Select(entry => scenarios[entry.scenario_name]).Concat(lessons);
        var pairs =
            (from band in bands.Index()
             from first in band.Item
             from next in band.Item.Concat(bands.ElementAtOrDefault(band.Index + 1) ?? [])
             select (first, next))
            .Concat(
                from first in early
                from next in early
                where lessons.Contains(first) || lessons.Contains(next)
                select (first, next));
        var pairVerdicts = pairs.Distinct().Where(pair => verdicts[pair.first] is null && verdicts[pair.next] is null)
            .Select(pair => fairness.Judge(pair.first, pair.next));
        return [.. verdicts.Values.Concat(pairVerdicts).OfType<string>()];
    }

    private int IdleRun()
    {
        var climb = Climb.Begin(game, theme);
        game.RunUntil(() => climb.Ninja.isFalling() || climb.Level.m_score >= HighestScore, seconds: 600);
        return (int)climb.Level.m_score;
    }

    private int PilotedRun(int seed)
    {
        var climb = Climb.Begin(game, theme);
        var score = Fly(new(climb, seed));
        if (climb.Ninja.isFalling())
        {
            _falls.Add($"{climb.Ninja.m_last_enemy_hit} in {climb.Ninja.m_scenario_of_last_enemy_hit}");
        }

        return score;
    }

    /// <summary>Plays on for a boost that has not come by itself, as a player who wants to see them all would.</summary>
    private void Hunt(string kind)
    {
        for (var run = 0; run < RunsAfterOneBoost && !_earned.Contains(kind); run++)
        {
            Fly(new(Climb.Begin(game, theme), run) { Quarry = kind });
        }
    }

    private int Fly(Pilot pilot)
    {
        var score = pilot.PlayUntil(HighestScore);
        _earned.UnionWith(pilot.BoostsEarned);
        return score;
    }
}
