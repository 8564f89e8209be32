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
public sealed record BenchReport(
    double LogicMs, double RenderMs, double FrameBudgetMs, double BareRenderMs, double RenderRatio, double FrameP99Ms,
    double WorstFrameMs, double AllocBytesPerFrame, int Gen2Collections, int DrawCalls, int Boosts);

/// <summary>Times one long, busy run in a real 540×960 window, from its first frame and with no waits between frames.</summary>
public sealed class BenchCommand : Command
{
    private const double LargestLogicShare = 0.05;
    private const double LongestFrameMs = 16.7;
    private const int MostBytesPerFrame = 256;
    private const int MostDrawCalls = 12;
    private const float UsualRefreshRate = 60;
    private const int BareFrames = 1200;

    // Far enough up for the hardest scenarios from the start.
    private const float BusyHeight = 100_000;

    public BenchCommand(Option<int> seed)
        : base("bench", "Measures the time, allocation and draw calls of busy play; needs a display")
    {
        var minutes = new Option<float>("--minutes") { Description = "Of game time", DefaultValueFactory = _ => 10 };
        var theme = new Option<string>("--theme") { DefaultValueFactory = _ => "brevin" }.AcceptOnlyFromAmong([.. Climb.Themes]);
        Add(minutes);
        Add(theme);
        SetAction(given =>
        {
            var report = Measure(given.GetRequiredValue(theme), given.GetValue(minutes), given.GetValue(seed));
            return Report.Print(report, passed: report.LogicMs <= report.FrameBudgetMs * LargestLogicShare && report is
            {
                FrameP99Ms: < LongestFrameMs,
                AllocBytesPerFrame: <= MostBytesPerFrame,
                Gen2Collections: 0,
                DrawCalls: <= MostDrawCalls,
                Boosts: > 0,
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
        var bare = BareLoop.RenderMs(window.Renderer, game.Runtime.DrawList, game.Options.ScreenSize, BareFrames);
        Array.Sort(frames);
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
            climb.Ninja.getTotalMatchesMade());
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
        // The way into the run goes at a player's pace, so that art and music get the loading screen's second and no more.
        game.AfterFrame = () =>
        {
            loop.ShowFrame();
            Thread.Sleep(TimeSpan.FromSeconds(game.FrameSeconds));
        };
        var climb = Climb.Begin(game, theme);
        game.AfterFrame = null;
        climb.Ninja.debugInvincible();
        climb.Level.m_distance_traveled_on_foot = BusyHeight;
        return climb;
    }
}
