/*
 * Runs the picture series in one of two ways, chosen by the hidden --variant option. Without it,
 * TakeApart starts the same command once for each variant of each chosen series and joins the
 * reports. With it, TakeHere plays that one variant in this process, because a Shoot can start the
 * game only once.
 */
using System.CommandLine;

namespace Tovarin.Playtest;

/// <summary>Writes every series of pictures. It falls short when a text overflows or the game logs an error.</summary>
public sealed class ShotsCommand : Command
{
    /// <summary>
    /// A new series is found by itself if it is concrete and has a public constructor without
    /// parameters. Its Name must be unique, as --only selects by it.
    /// </summary>
    private static readonly PictureSeries[] AllSeries =
    [
        .. typeof(PictureSeries).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(PictureSeries)) && !type.IsAbstract)
            .Select(type => (PictureSeries)Activator.CreateInstance(type)!).OrderBy(series => series.Name),
    ];

    public ShotsCommand(Option<int> seed)
        : base("shots", "Writes pictures of the game")
    {
        var folder = new Argument<DirectoryInfo>("DIR");
        var only = new Option<string[]>("--only") { Description = "Takes only this series" }
            .AcceptOnlyFromAmong([.. AllSeries.Select(series => series.Name)]);
        var variant = new Option<int?>("--variant") { Description = "Takes one variant, in this process", Hidden = true };
        Add(folder);
        Add(only);
        Add(variant);
        SetAction(given =>
        {
            var (path, names) = (given.GetRequiredValue(folder).FullName, given.GetValue(only) ?? []);
            var chosen = AllSeries.Where(series => names.Length == 0 || names.Contains(series.Name));
            // Single throws unless exactly one series is chosen, so --variant needs --only beside
            // it.
            var report = given.GetValue(variant) is { } index
                ? TakeHere(chosen.Single(), index, path, given.GetValue(seed))
                : TakeApart(chosen, path, given.GetValue(seed));
            return Report.Print(report, passed: report is { TextOverflows: [], Errors: [] });
        });
    }

    private static ShotsReport TakeHere(PictureSeries series, int variant, string folder, int seed) =>
        new Shoot(folder, series.Name, series.Variants.ElementAt(variant) with { Seed = seed }).Run(series);

    private static ShotsReport TakeApart(IEnumerable<PictureSeries> chosen, string folder, int seed)
    {
        // The index is a position in Variants, which the child process enumerates afresh, so the
        // order must be the same there. The third variant of "hud" becomes "--only hud --variant
        // 2".
        var reports = Report.FromProcesses<ShotsReport>(chosen.SelectMany(series => series.Variants.Select((_, variant) =>
            new[] { "shots", folder, "--only", series.Name, "--variant", $"{variant}", "--seed", $"{seed}" })));
        return new(
            [.. reports.SelectMany(report => report.Pictures)],
            [.. reports.SelectMany(report => report.TextOverflows)],
            [.. reports.SelectMany(report => report.Errors)]);
    }
}
