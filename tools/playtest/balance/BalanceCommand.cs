/*
 * Runs the balance trial and turns its results into a printed report and an exit code. With
 * --theme, the trial plays in this process; without it, the program starts itself once per theme
 * with that option, and the children's reports are merged. Both ways end in the same check, which
 * every theme must pass for exit code 0.
 */
using System.CommandLine;

namespace Tovarin.Playtest;

public sealed record BalanceReport(Dictionary<string, ThemeReport> Themes)
{
    /// <summary>
    /// Computed from Themes, so a merged report lists the problems of all its themes, each as
    /// "theme/problem".
    /// </summary>
    public List<string> UnfairScenarios =>
        [.. Themes.SelectMany(theme => theme.Value.UnfairScenarios.Select(problem => $"{theme.Key}/{problem}"))];

    public List<string> BoostsEarned => [.. Themes.Values.SelectMany(theme => theme.BoostsEarned)];
}

/// <summary>Measures whether the themes are dangerous, playable and fair, and whether every boost can be earned.</summary>
public sealed class BalanceCommand : Command
{
    /// <summary>
    /// Both limits are exclusive: an idle median of 500 fails, and so does a pilot median of 2000.
    /// </summary>
    private const int HighestIdleMedian = 500;
    private const int LowestPilotMedian = 2000;

    public BalanceCommand(Option<int> seed)
        : base("balance", "Measures how hard and how fair the themes are")
    {
        var theme = new Option<string?>("--theme") { Description = "Measures only this theme" }
            .AcceptOnlyFromAmong([.. Climb.Themes]);
        Add(theme);
        SetAction(given =>
        {
            var report = given.GetValue(theme) is { } name ? TryHere(name, given.GetValue(seed)) : TryAll(given.GetValue(seed));
            return Report.Print(report, passed: report.Themes.Values.All(result => result is
            {
                IdleMedian: < HighestIdleMedian,
                PilotMedian: > LowestPilotMedian,
                UnfairScenarios: [],
                BoostsMissed: [],
                Errors: [],
            }));
        });
    }

    private static BalanceReport TryHere(string theme, int seed)
    {
        using var game = new GameDriver(new() { Seed = seed }) { KeepsInfo = false };
        try
        {
            return new(new() { [theme] = new ThemeTrial(game, theme).Run() });
        }
        catch (PlaytestException stall)
        {
            // A stall still yields a report, which a parent process can read; its error and its
            // pilot median of 0 both fail the check.
            return new(new() { [theme] = new(0, 0, [], [], [], [], [], [stall.Message]) });
        }
    }

    private static BalanceReport TryAll(int seed) => new(Report
        .FromProcesses<BalanceReport>(Climb.Themes.Select(theme => new[] { "balance", "--theme", theme, "--seed", $"{seed}" }))
        .SelectMany(report => report.Themes).ToDictionary());
}
