using System.Runtime.CompilerServices;
using Tovarin.Content;

namespace Tovarin.Playtest;

/// <summary>
/// Plays the whole game with no window, as a player would: by pointer and keys, on a clock of its own. The game keeps
/// statics, so each driver needs a fresh process or load context.
/// </summary>
public sealed class GameDriver : IDisposable
{
    private readonly List<(LogKind Kind, string Text)> _log = [];
    private Photographer? _photographer;

    /// <param name="firstScene">Builds a scene to open on in place of the game's own first one.</param>
    public GameDriver(GameOptions? options = null, Action<Scene>? firstScene = null)
    {
        Log.Message += Record;
        options ??= new();
        Dice = new(options.Seed);
        Options = options with { GameRandom = Dice };
        Host = new(Options, Desktop, firstScene);
        Step();
    }

    public GameOptions Options { get; }

    /// <summary>The game's draws: those of the seed, unless a plan says otherwise.</summary>
    public Dice Dice { get; }

    public GameHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public PretendDesktop Desktop { get; } = new();

    /// <summary>The real time that each frame takes.</summary>
    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>Called after each frame that the driver runs.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Keeps the log's plain messages too. A long run turns this off, or they would fill the heap.</summary>
    public bool KeepsInfo { get; set; } = true;

    /// <summary>The errors and exceptions that were logged, with their stack traces, less the expected ones.</summary>
    public IReadOnlyList<string> Errors => [.. Logged(LogKind.Error).Where(error => !ExpectedErrors.Contains(error))];

    /// <summary>
    /// What is clipped, overlapping, unresolved, or under the banner or the notch in the last frame, and still is a frame
    /// later, which the driver runs when it finds something.
    /// </summary>
    public List<string> TextOverflows() => TextCheck.SettledFaults(() => Step());

    /// <summary>The messages that were logged with at least this seriousness.</summary>
    public IReadOnlyList<string> Logged(LogKind atLeast = LogKind.Info)
    {
        lock (_log)
        {
            return [.. _log.Where(entry => entry.Kind >= atLeast).Select(entry => entry.Text)];
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step(FrameSeconds);
            AfterFrame?.Invoke();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and says whether it did within the time.</summary>
    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (var framesLeft = (int)MathF.Ceiling(seconds / FrameSeconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>Steps until the condition holds. If it does not within the time, throws, saying where the game stands.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds))
        {
            var controls = Controls.Reachable().Select(control => Controls.PathOf(control.Button.Object));
            throw new PlaytestException($"""
                Waited {seconds} s in vain for {what}
                Scene: {Scenes.Newest}
                Controls: {string.Join(", ", controls)}
                Errors: {string.Join('\n', Errors.Distinct().Take(5))}
                """);
        }
    }

    /// <summary>Steps through the splash and start-up, until the main menu has loaded.</summary>
    public void RunToMenu() => RunUntil(() => Scenes.Newest == MainMenuScene.Name);

    /// <summary>Whether a pointer can reach a control of this name. See <see cref="Controls.IsNamed"/>.</summary>
    public bool CanClick(string name) => PointOn(name) is not null;

    /// <summary>Waits until a pointer can reach the control of this name and it stands still, and clicks it.</summary>
    public void Click(string name, float seconds = 20)
    {
        Vector2? point = null;
        RunUntil(IsAtRest, seconds, $"the control \"{name}\"");
        ClickAt(point!.Value);

        // A button may throb or bob for ever, so at rest only means too slow to slide from under the pointer.
        bool IsAtRest()
        {
            var before = point;
            point = PointOn(name);
            return (point - before)?.Length() < 3;
        }
    }

    /// <summary>Presses and lets go at a pixel of the screen, origin bottom left, and runs the frame that this reaches.</summary>
    public void ClickAt(Vector2 point)
    {
        Runtime.Input.PointerDown(point);
        Runtime.Input.PointerUp(point);
        Step();
    }

    /// <summary>
    /// Waits, as a player looks before pressing, until the game would answer the key or a few seconds have passed, presses
    /// it, and runs the frame that this reaches.
    /// </summary>
    public void Press(Key key)
    {
        TryRunUntil(() => Runtime.Input.Answers(key), 3);
        Runtime.Input.KeyDown(key);
        Step();
    }

    public void Suspend() => Host.SetSuspended(true);

    public void Resume() => Host.SetSuspended(false);

    /// <summary>Saves the last frame as a PNG, drawn by the game's own renderer.</summary>
    /// <param name="height">In pixels; the screen's own height shows the art at its full size.</param>
    public void SavePicture(string file, int height = 960, bool colliders = false) =>
        SaveStrip(file, frames: 1, advance: () => { }, height, colliders);

    /// <summary>Saves the last frame and some that follow as one PNG, six to a row.</summary>
    /// <param name="advance">Runs the game from one frame of the strip to the next.</param>
    public void SaveStrip(string file, int frames, Action advance, int height, bool colliders)
    {
        var width = (int)MathF.Round(height * Options.ScreenSize.X / Options.ScreenSize.Y);
        (_photographer ??= new()).Save(Runtime, file, (width, height), colliders, frames, advance);
    }

    /// <summary>Quits the game in good order.</summary>
    public void Dispose()
    {
        _photographer?.Dispose();
        Host.Dispose();
        Log.Message -= Record;
    }

    private static Vector2? PointOn(string name) => Controls.Reachable()
        .Where(control => Controls.IsNamed(control.Button.Object, name))
        .Select(control => (Vector2?)control.Point).FirstOrDefault();

    private void Record(string message, string stackTrace, LogKind kind)
    {
        lock (_log)
        {
            if (KeepsInfo || kind > LogKind.Info)
            {
                _log.Add((kind, stackTrace == "" ? message : $"{message}\n{stackTrace}"));
            }
        }
    }
}
