/*
 * Plays the game with random input for a set stretch of game time and reports what went wrong.
 * Without a device, the command gives each device's share to a run of its own and merges the
 * reports; with one, it plays that share here. The monkey acts before each frame, the watchdog
 * looks every so many frames, and each leg ends with the way home and a weighing of the heap.
 */
using System.CommandLine;
using Tovarin.Content;

namespace Tovarin.Playtest;

/// <param name="Exceptions">Exceptions, and errors that the game does not log when all is well.</param>
/// <param name="Problems">What went wrong, each with the command that repeats it.</param>
public sealed record SoakReport(
    long Frames, int Runs, int Exceptions, int Stalls, int StrayLoops, long HeapGrowthKb, List<string> Problems);

/// <summary>Lets a monkey at the game for a long time, a third of it on each device.</summary>
public sealed class SoakCommand : Command
{
    private const int MostHeapGrowthKb = 2048;
    private const float WarmUpSeconds = 600;
    private const float SecondsBetweenWalksHome = 300;
    private const int FramesBetweenLooks = 20;

    private static readonly DeviceKind[] Devices = Enum.GetValues<DeviceKind>();

    public SoakCommand(Option<int> seed)
        : base("soak", "Presses anything, anywhere, and looks for exceptions, dead ends, stray sounds and leaks")
    {
        var minutes = new Option<float>("--minutes") { Description = "Of game time, in all", DefaultValueFactory = _ => 60 };
        var device = new Option<DeviceKind?>("--device") { Description = "Plays only this device's share" };
        Add(minutes);
        Add(device);
        SetAction(given =>
        {
            var (total, start) = (given.GetValue(minutes), given.GetValue(seed));
            var report = given.GetValue(device) is { } kind ? SoakHere(kind, total, start) : SoakAll(total, start);
            return Report.Print(report, passed: report.Problems is []);
        });
    }

    private static string[] CommandLine(DeviceKind device, float minutes, int seed) =>
        ["soak", "--minutes", $"{minutes}", "--device", $"{device}", "--seed", $"{seed}"];

    /// <summary>
    /// Counts add up, but heap growth is the largest of the shares, since each is measured on its
    /// own heap: 100, 300 and 50 KB give 300.
    /// </summary>
    private static SoakReport SoakAll(float minutes, int seed) =>
        Report.FromProcesses<SoakReport>(Devices.Select(device => CommandLine(device, minutes, seed))).Aggregate((a, b) => new(
            a.Frames + b.Frames,
            a.Runs + b.Runs,
            a.Exceptions + b.Exceptions,
            a.Stalls + b.Stalls,
            a.StrayLoops + b.StrayLoops,
            Math.Max(a.HeapGrowthKb, b.HeapGrowthKb),
            [.. a.Problems, .. b.Problems]));

    private static SoakReport SoakHere(DeviceKind device, float minutes, int seed)
    {
        // Multiplying by the number of devices keeps the seeds apart: with three devices numbered
        // 0 to 2, seed 7 gives 21, 22 and 23, and seed 8 starts at 24. The language is drawn from
        // it too, so a repeat gets the same one.
        var own = seed * Devices.Length + (int)device;
        var data = Directory.CreateTempSubdirectory("tovarin-soak");
        try
        {
            var options = new GameOptions { Device = device, Seed = own, Language = new Random(own).GetItems([.. GameContent.Languages], 1)[0] };
            using var game = new GameDriver(options with { DataFolder = data.FullName }) { KeepsInfo = false };
            var report = Soak(game, minutes * 60 / Devices.Length);
            // Names the undivided minutes and the seed as given, because the repeat divides and
            // derives them again.
            var again = string.Join(' ', CommandLine(device, minutes, seed));
            return report with { Problems = report.Problems.ConvertAll(problem => $"{again}: {problem}") };
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static SoakReport Soak(GameDriver game, float seconds)
    {
        var (monkey, watchdog) = (new Monkey(game, game.Options.Seed), new Watchdog(game));
        long? warmHeap = null;
        long heap = 0;
        while (Clock.UnscaledTime < seconds && watchdog.Stalls is [])
        {
            // Half the run caps a leg, to leave time for a second weighing: 400 s makes legs of
            // 200 s, 1200 s makes legs of 300 s.
            var until = Math.Min(seconds, Clock.UnscaledTime + Math.Min(SecondsBetweenWalksHome, seconds / 2));
            for (var frame = 1; Clock.UnscaledTime < until && watchdog.Stalls is []; frame++)
            {
                monkey.Act();
                game.Step();
                if (frame % FramesBetweenLooks == 0)
                {
                    watchdog.Look();
                }
            }

            // The heap is always weighed at the menu, so that like is compared with like.
            watchdog.GoHome();
            // References to the last run must go before the collection, or it could not free what
            // they hold.
            monkey.Forget();
            game.Desktop.Opened.Clear();
            heap = GC.GetTotalMemory(forceFullCollection: true);
            // The first weighing at or past the mark becomes the baseline and stays so; for 1200 s
            // the mark is 600 s. A run that stalls before it has no baseline and reports a growth
            // of 0.
            warmHeap ??= Clock.UnscaledTime >= Math.Min(WarmUpSeconds, seconds / 2) ? heap : null;
        }

        var growth = (heap - (warmHeap ?? heap)) / 1024;
        // The exception count includes repeats, while the list of problems names each distinct
        // error once.
        return new(Clock.FrameCount, monkey.Runs, game.Errors.Count, watchdog.Stalls.Count, watchdog.StrayLoops.Count, growth,
        [
            .. game.Errors.Distinct(),
            .. watchdog.Stalls,
            .. watchdog.StrayLoops.Select(loop => $"the loop {loop} sounded without its owner"),
            .. monkey.DoubleAnswers.Distinct(),
            .. growth < MostHeapGrowthKb ? [] : new[] { $"the heap grew by {growth} KB" },
        ]);
    }
}
