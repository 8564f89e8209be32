using Tovarin.Desktop;
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests;

/// <summary>A run with bare walls, played through the HUD's own controls. Any error that is logged fails the test.</summary>
public abstract class HudTest : ShellTest
{
    protected const string NoOffers = """{ "ad_info": { "incent_ads": "off" } }""";

    /// <summary>The gaps between the two clicks of a double click, as people leave them.</summary>
    protected static readonly float[] HumanGaps = [0.08f, 0.16f, 0.24f, 0.32f, 0.4f];

    protected Climb Run => Climb.Current(Game);

    protected LevelManager Level => Run.Level;

    protected NinjaBehavior Ninja => Run.Ninja;

    protected HUDRelay Hud => Level.getHUD()!;

    protected string[] ExpectedErrors { get; set; } = [];

    /// <summary>The names of the controls that a pointer can reach, in alphabetical order.</summary>
    protected static string Reachable =>
        string.Join(", ", Controls.Reachable().Select(control => control.Button.Object.Name).Order());

    /// <summary>What became of each offer: "preroll accepted".</summary>
    protected string[] OfferAnswers =>
        [.. Events("INCENT_VIDEO_ENGAGED").Select(e => $"{Value(e, "PLACEMENT_ID")} {Value(e, "ACCEPTED")}")];

    public override void Dispose()
    {
        var errors = Game.Errors;
        base.Dispose();
        Assert.Equal(ExpectedErrors, errors);
    }

    protected static string[] TextsOf(string name) => TextsOf(Scenes.FindObject(name)!);

    /// <summary>Starts the game and a run in it, after so many earlier ones.</summary>
    protected void Play(
        string remote = "{}", int runs = 0, bool firstEver = false, GameOptions? options = null, Action? prepare = null)
    {
        Remotely(remote);
        Start(options);
        UserdataManager.setSeenShieldsInfo(!firstEver);
        UserdataManager.setGenericIntField("run_count", runs);
        prepare?.Invoke();
        LevelLoader.loadSceneWithLoadingScreen("brevin");
        WaitForNewRun(previous: null);
    }

    protected void WaitForNewRun(LevelManager? previous, float seconds = 5)
    {
        Game.RunUntil(() => LevelManager.getInstance() is { } level && level != previous && level.getHUD() is not null, seconds);
        ClearTheWalls();
    }

    protected void ClearTheWalls()
    {
        Level.Object.Get<ScenarioManager>().stopScenarios();
        Run.Clear();
    }

    protected void WaitFor(string control) => Game.RunUntil(() => Game.CanClick(control), 10, control);

    /// <summary>Climbs a little, falls, and waits for the control that should come of it.</summary>
    protected void FallUntil(string control)
    {
        Game.StepSeconds(1);
        Ninja.forceKill();
        WaitFor(control);
        Game.StepSeconds(0.5f);
    }

    /// <summary>
    /// Clicks a control, and again on the same spot at each of these times after the first click: by default at every
    /// gap that people leave between the two clicks of a double click, 80 to 400 ms.
    /// </summary>
    protected void ClickWildly(string control, params float[] gaps)
    {
        WaitFor(control);
        Game.StepSeconds(0.5f);
        var point = Controls.Reachable().First(found => Controls.IsNamed(found.Button.Object, control)).Point;
        var first = Clock.UnscaledTime;
        Game.ClickAt(point);
        foreach (var gap in gaps.Length > 0 ? gaps : HumanGaps)
        {
            Game.TryRunUntil(() => Clock.UnscaledTime - first >= gap - 0.001f, gap);
            Game.ClickAt(point);
        }
    }

    /// <summary>Presses a key when the game would answer it, and again this many seconds later, as a player in a hurry does.</summary>
    protected void PressTwice(Key key, float gap)
    {
        Game.Press(key);
        Game.StepSeconds(gap - Game.FrameSeconds);
        Game.Runtime.Input.KeyDown(key);
        Game.Step();
    }

    /// <summary>
    /// Lets the countdown and any sliding finish, and checks that the run is at full speed with its buttons out.
    /// </summary>
    protected void AssertInPlay()
    {
        Game.StepSeconds(3);
        Assert.Equal("Jump, Pause, Shield", Reachable);
        Assert.Equal((false, 1f, LevelManager.ScrollState.Standard), (Level.m_paused, Clock.TimeScale, Level.m_state));
    }

    private static string Value(string analyticsEvent, string key) =>
        analyticsEvent.Split(' ').Single(pair => pair.StartsWith(key + "=")).Split('=')[1];
}
