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
    List<string> Errors);

/// <summary>Plays one theme over and over: without tapping, with the pilot, and scenario by scenario.</summary>
public sealed class ThemeTrial(GameDriver game, string theme)
{
    private const int Runs = 15;
    private const int RunsAfterOneBoost = 20;

    /// <summary>A run is called off here, so that a pilot who never falls still comes home.</summary>
    private const int HighestScore = 15_000;

    private readonly SortedSet<string> _earned = [];
    private readonly List<string> _falls = [];

    public ThemeReport Run()
    {
        var bare = Climb.BeginEmpty(game, theme);
        var (matchable, unfair) = (bare.Matchable, FindUnfair(bare));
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
            [.. game.Errors.Distinct()]);
    }

    /// <summary>
    /// Judges every scenario, and then every two fair ones that can follow each other, in a group or into the next.
    /// </summary>
    private List<string> FindUnfair(Climb bare)
    {
        var fairness = new Fairness(bare);
        var scenarios = bare.Scenarios.ToDictionary(scenario => scenario.name);
        var verdicts = scenarios.Values.ToDictionary(scenario => scenario, fairness.Judge);
        var bands = ScenarioTransition.LoadTransitionData(theme).ConvertAll(band =>
            band.scenario_weights.Select(entry => scenarios[entry.scenario_name]).Where(one => verdicts[one] is null));
        var pairs =
            from band in bands.Index()
            from first in band.Item
            from next in band.Item.Concat(bands.ElementAtOrDefault(band.Index + 1) ?? [])
            select (first, next);
        var pairVerdicts = pairs.Distinct().Select(pair => fairness.Judge(pair.first, pair.next));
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
