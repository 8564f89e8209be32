using System.CommandLine;
using System.Diagnostics;
using static SDL.SDL3;

namespace Tovarin.Playtest;

/// <param name="LogicMs">The game's own mean time for a frame: the update and the draw list.</param>
/// <param name="RenderMs">The mean time that SDL takes to draw and show that frame.</param>
/// <param name="FrameBudgetMs">One refresh of the display, which the game's own work must keep well inside.</param>
/// <param name="BareRenderMs">The mean time of SDL alone, in the same window, drawing the same quads from one texture.</param>
/// <param name="RenderRatio">The game's render time over the bare one's.</param>
/// <param name="DrawCalls">The most in any frame.</param>
/// <param name="Underruns">How often the sound had no decoded frames ready, and played silence instead.</param>
/// <param name="Memory">The peaks of the whole process, against a bare window's.</param>
public sealed record BenchReport(
    double LogicMs, double RenderMs, double FrameBudgetMs, double BareRenderMs, double RenderRatio, double FrameP99Ms,
    double WorstFrameMs, double AllocBytesPerFrame, int Gen2Collections, int DrawCalls, int Boosts, long Underruns,
    MemoryReport Memory);

/// <param name="MenuPeakMib">After some seconds in the main menu.</param>
/// <param name="TenRunsPeakMib">After the long run and nine more.</param>
/// <param name="BareWindowPeakMib">This program, with nothing but an SDL window that it clears.</param>
/// <param name="FirstFrameS">From the start of the process to the game's first frame on screen.</param>
/// <param name="BareFirstFrameS">The same for the bare window.</param>
public sealed record MemoryReport(
    double MenuPeakMib, double TenRunsPeakMib, double BareWindowPeakMib, double MenuAboveBareMib, double TenRunsAboveBareMib,
    double MenuPeakRatio, double TenRunsPeakRatio, double FirstFrameS, double BareFirstFrameS, double FirstFrameRatio);

/// <summary>What a bare window costs: the process's peak memory, and the time from its start to its first frame.</summary>
public sealed record BareWindowReport(double PeakMib, double FirstFrameS);

/// <summary>Times one long, busy run in a real 540×960 window, from its first frame and with no waits between frames.</summary>
public sealed class BenchCommand : Command
{
    private const double LargestLogicShare = 0.05;
    private const double LongestFrameMs = 16.7;
    private const int MostBytesPerFrame = 256;
    private const int MostDrawCalls = 12;
    private const float UsualRefreshRate = 60;
    private const int BareFrames = 1200;
    private const int Runs = 10;
    private const float SecondsInTheMenu = 3;
    private const float SecondsOfEachLaterRun = 10;
    private const double Mib = 1 << 20;

    // Far enough up for the hardest scenarios from the start.
    private const float BusyHeight = 100_000;

    public BenchCommand(Option<int> seed)
        : base("bench", "Measures the time, allocation and draw calls of busy play; needs a display")
    {
        var minutes = new Option<float>("--minutes") { Description = "Of game time", DefaultValueFactory = _ => 10 };
        var theme = new Option<string>("--theme") { DefaultValueFactory = _ => "brevin" }.AcceptOnlyFromAmong([.. Climb.Themes]);
        var bare = new Option<bool>("--bare-window") { Description = "Only opens a window, to measure it", Hidden = true };
        Add(minutes);
        Add(theme);
        Add(bare);
        SetAction(given =>
        {
            if (given.GetValue(bare))
            {
                return Report.Print(BareWindow.Measure(), passed: true);
            }

            var report = Measure(given.GetRequiredValue(theme), given.GetValue(minutes), given.GetValue(seed));
            return Report.Print(report, passed: report.LogicMs <= report.FrameBudgetMs * LargestLogicShare && report is
            {
                FrameP99Ms: < LongestFrameMs,
                AllocBytesPerFrame: <= MostBytesPerFrame,
                Gen2Collections: 0,
                DrawCalls: <= MostDrawCalls,
                Boosts: > 0,
                Underruns: 0,
            });
        });
    }

    private static BenchReport Measure(string theme, float minutes, int seed)
    {
        using var game = new GameDriver(new() { Seed = seed }) { KeepsInfo = false };
        using var window = OpenWindow(game.Options.ScreenSize);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        using var audio = AudioDevice.Open(game.Runtime.Mixer);
        var loop = new GameLoop(game.Host, window);
        var firstFrame = 0d;
        game.AfterFrame = () =>
        {
            ShowAtAPlayersPace(game, loop);
            firstFrame = firstFrame > 0 ? firstFrame : SinceStart();
        };
        game.RunToMenu();
        game.StepSeconds(SecondsInTheMenu);
        var menuPeak = PeakMib();
        var climb = BeginBusyRun(game, loop, theme);
        var pilot = new Pilot(climb, seed);
        var frames = new double[(int)(minutes * 60 / game.FrameSeconds)];
        var (logic, allocated, drawCalls, collections) = (0d, 0L, 0, GC.CollectionCount(2));
        for (var frame = 0; frame < frames.Length; frame++)
        {
            pilot.Steer();
            SDL_PumpEvents();
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Step();
            logic += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            loop.ShowFrame();
            frames[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            drawCalls = Math.Max(drawCalls, game.Runtime.DrawList.Batches.Length);
        }

        collections = GC.CollectionCount(2) - collections;
        var render = (frames.Sum() - logic) / frames.Length;
        var last = new LastFrame(game.Runtime.DrawList.Vertices.ToArray(), game.Runtime.DrawList.Batches.ToArray());
        Array.Sort(frames);

        // The bare loop's page would raise the peak, so the later runs come first.
        for (var run = 1; run < Runs; run++)
        {
            var later = new Pilot(BeginBusyRun(game, loop, theme), seed + run);
            for (var frame = 0; frame < SecondsOfEachLaterRun / game.FrameSeconds; frame++)
            {
                later.Steer();
                SDL_PumpEvents();
                game.Step();
                loop.ShowFrame();
            }
        }

        var memory = CompareMemory(menuPeak, PeakMib(), firstFrame);
        var bare = BareLoop.RenderMs(window.Renderer, last, game.Options.ScreenSize, BareFrames);
        return new(
            Math.Round(logic / frames.Length, 3),
            Math.Round(render, 3),
            Math.Round(1000 / (window.RefreshRate > 0 ? window.RefreshRate : UsualRefreshRate), 2),
            Math.Round(bare, 3),
            Math.Round(render / bare, 2),
            Math.Round(frames[frames.Length * 99 / 100], 2),
            Math.Round(frames[^1], 2),
            Math.Round((double)allocated / frames.Length, 1),
            collections,
            drawCalls,
            climb.Ninja.getTotalMatchesMade(),
            game.Runtime.Mixer.Underruns,
            memory);
    }

    // The way into a run goes at a player's pace, so that art and music get the loading screen's second and no more.
    private static void ShowAtAPlayersPace(GameDriver game, GameLoop loop)
    {
        loop.ShowFrame();
        Thread.Sleep(TimeSpan.FromSeconds(game.FrameSeconds));
    }

    private static MemoryReport CompareMemory(double menuPeak, double tenRunsPeak, double firstFrame)
    {
        var bare = Report.FromProcesses<BareWindowReport>([["bench", "--bare-window"]])[0];
        return new(
            Math.Round(menuPeak, 1),
            Math.Round(tenRunsPeak, 1),
            Math.Round(bare.PeakMib, 1),
            Math.Round(menuPeak - bare.PeakMib, 1),
            Math.Round(tenRunsPeak - bare.PeakMib, 1),
            Math.Round(menuPeak / bare.PeakMib, 2),
            Math.Round(tenRunsPeak / bare.PeakMib, 2),
            Math.Round(firstFrame, 3),
            Math.Round(bare.FirstFrameS, 3),
            Math.Round(firstFrame / bare.FirstFrameS, 2));
    }

    internal static double PeakMib()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / Mib;
    }

    internal static double SinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    private static unsafe GameWindow OpenWindow(Vector2 screen)
    {
        var window = new GameWindow(screen);
        SDL_SetWindowSize(SDL_GetRenderWindow(window.Renderer.Handle), 540, 960);
        SDL_SyncWindow(SDL_GetRenderWindow(window.Renderer.Handle));
        return window;
    }

    private static Climb BeginBusyRun(GameDriver game, GameLoop loop, string theme)
    {
        game.AfterFrame = () => ShowAtAPlayersPace(game, loop);
        var climb = Climb.Begin(game, theme);
        game.AfterFrame = null;
        climb.Ninja.debugInvincible();
        climb.Level.m_distance_traveled_on_foot = BusyHeight;
        return climb;
    }
}
