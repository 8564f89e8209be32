using System.CommandLine;
using System.Text.Json;

namespace Tovarin.Playtest;

/// <param name="Purchases">How many the killed processes saw through.</param>
/// <param name="Losses">How many kills were followed by a start with something wrong.</param>
public sealed record CrashReport(int Kills, int Purchases, int Losses, List<string> Problems);

/// <summary>Kills the game again and again while it saves and buys, and looks at what each next start finds.</summary>
public sealed class CrashCommand : Command
{
    private const int LongestWaitMilliseconds = 150;

    // A start takes about a second: the kills in it land before, during and after the payout of what is owed.
    private const int LongestStartUpMilliseconds = 2000;
    private const int StartUpKillOneIn = 4;

    private static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(1);

    // Each folder lives through its share of the kills, one after another.
    private const int Folders = 4;

    public CrashCommand(Option<int> seed)
        : base("crash", "Kills the game while it saves and buys, and checks that each next start has lost nothing")
    {
        var kills = new Option<int>("--kills") { Description = "How often", DefaultValueFactory = _ => 200 };
        var victim = new Option<string>("--victim") { Description = "Plays in this data folder until killed", Hidden = true };
        Add(kills);
        Add(victim);
        SetAction(given =>
        {
            if (given.GetValue(victim) is { } folder)
            {
                using var game = new GameDriver(new() { DataFolder = folder, Seed = given.GetValue(seed) }) { KeepsInfo = false };
                new Victim(game).Play();
                return 1;
            }

            var report = KillEverywhere(given.GetValue(kills), given.GetValue(seed));
            return Report.Print(report, passed: report.Problems is []);
        });
    }

    private static CrashReport KillEverywhere(int kills, int seed) => Enumerable.Range(0, Folders).AsParallel()
        .Select(folder => KillInOneFolder((kills + folder) / Folders, new Random(seed * Folders + folder)))
        .Aggregate((a, b) =>
            new(a.Kills + b.Kills, a.Purchases + b.Purchases, a.Losses + b.Losses, [.. a.Problems, .. b.Problems]));

    private static CrashReport KillInOneFolder(int kills, Random random)
    {
        var (data, elsewhere) = (Directory.CreateTempSubdirectory("tovarin-crash"), Directory.CreateTempSubdirectory("theirs"));
        try
        {
            var (purchases, losses, problems) = (0, 0, new List<string>());
            var life = LiveAndDie(data.FullName, random, inStartUp: false);
            problems.AddRange(life[0].Complaints);
            var promised = life[^1];
            for (var kill = 1; kill <= kills; kill++)
            {
                purchases += Math.Max(0, life.Length - 1);
                var tampering = random.GetItems(Tampering.Kinds, 1)[0];
                var check = Tampering.Apply(tampering, data.FullName, elsewhere.FullName, random);
                life = LiveAndDie(data.FullName, random, inStartUp: random.Next(StartUpKillOneIn) == 0);
                string[] faults = [.. life.Take(1).SelectMany(start => start.Faults(promised)), .. check()];
                losses += faults is [] ? 0 : 1;
                problems.AddRange(faults.Select(fault => $"after kill {kill} ({tampering}): {fault}"));
                promised = life.LastOrDefault() ?? promised;
            }

            return new(kills, purchases, losses, problems);
        }
        finally
        {
            data.Delete(recursive: true);
            elsewhere.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Starts a victim, kills it at some moment after its first purchase or, <paramref name="inStartUp"/>, while it starts,
    /// and returns the holdings it printed: none when it died before its first.
    /// </summary>
    private static Holdings[] LiveAndDie(string folder, Random random, bool inStartUp)
    {
        using var process = Report.StartProcess(["crash", "--victim", folder, "--seed", $"{random.Next()}"]);
        if (inStartUp)
        {
            // A victim that ends before it is killed has died of something else, and what it printed cannot be trusted.
            if (process.WaitForExit(random.Next(LongestStartUpMilliseconds)))
            {
                return [new(0, 0, 0, 0, [$"the game ended with code {process.ExitCode} before it could be killed"])];
            }

            return KillAndRead(process, []);
        }

        var reading = Task.Run(() => new[] { process.StandardOutput.ReadLine(), process.StandardOutput.ReadLine() });
        if (!reading.Wait(LongestStart))
        {
            process.Kill();
            return [new(0, 0, 0, 0, [$"the game printed nothing in {LongestStart.TotalSeconds} s"])];
        }

        var first = reading.Result;
        if (process.WaitForExit(random.Next(LongestWaitMilliseconds)) || first.Contains(null))
        {
            var found = first[0] is { } line ? Parse(line) : new(0, 0, 0, 0, []);
            return [found with { Complaints = [.. found.Complaints, "the game ended before it could be killed"] }];
        }

        return KillAndRead(process, first!);

        static Holdings Parse(string? line) => JsonSerializer.Deserialize<Holdings>(line!)!;

        static Holdings[] KillAndRead(System.Diagnostics.Process process, string[] first)
        {
            process.Kill();
            process.WaitForExit();

            // What follows the last line feed was cut short by the kill.
            var rest = process.StandardOutput.ReadToEnd().Split('\n')[..^1];
            return [.. first.Concat(rest).Select(Parse)];
        }
    }
}
