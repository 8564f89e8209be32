using Tovarin.Content;
using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>One run of one theme, for a driver to play or to set things up in.</summary>
public sealed class Climb
{
    private Climb(GameDriver game, LevelManager level)
    {
        Game = game;
        Level = level;
        Enemies = level.Object.Get<EnemyManager>();
    }

    public static IEnumerable<string> Themes => GameInformation.getThemes().Select(theme => theme.name);

    public GameDriver Game { get; }

    public LevelManager Level { get; }

    public EnemyManager Enemies { get; }

    public NinjaBehavior Ninja => Level.m_ninja;

    public bool IsBoosting => Ninja.m_state == NinjaBehavior.NinjaState.Boosting;

    /// <summary>A resting copy of each kind that the theme has, projectiles and parts included.</summary>
    public IEnumerable<EnemyBehavior> Cast => ObjectPool.instance.Object.Family()
        .SelectMany(resting => resting.Components.OfType<EnemyBehavior>())
        .DistinctBy(kind => kind.enemy_name);

    /// <summary>The kinds that can be cut, and so matched.</summary>
    public List<string> Matchable => GameContent.Themes.Single(theme => theme.Name == Level.theme).MakeCast().Matchable;

    public List<ScenarioData> Scenarios => ScenarioImporter.LoadScenarioData(Level.theme);

    /// <summary>Every kind that the scenarios send, with each command that they give it.</summary>
    public IEnumerable<ScenarioElement> Attacks => Scenarios.SelectMany(scenario => scenario.elements)
        .Select(element => new ScenarioElement(element.type, command: element.command)).Distinct();

    /// <summary>Starts a run from wherever the game stands, as a player who is past the first lessons.</summary>
    public static Climb Begin(GameDriver game, string theme)
    {
        const int RunsOfABeginner = 3;
        var previous = LevelManager.getInstance();
        if (previous is null)
        {
            game.RunToMenu();
        }

        UserdataManager.setSeenShieldsInfo(true);
        while (UserdataManager.getCompletedRuns() < RunsOfABeginner)
        {
            UserdataManager.incrementCompletedRuns();
        }

        TimeScaleManager.resetAllTimeScales();
        LevelLoader.loadSceneWithLoadingScreen(theme);
        game.RunUntil(() => LevelManager.getInstance() is { } level && level != previous && !LevelLoader.isLoadingInProgress());
        return Current(game);
    }

    /// <summary>Like <see cref="Begin"/>, but with bare walls: nothing comes unless it is sent.</summary>
    public static Climb BeginEmpty(GameDriver game, string theme)
    {
        var climb = Begin(game, theme);
        climb.Level.Object.Get<ScenarioManager>().stopScenarios();
        climb.Clear();

        // An offer at the start slows the world until it runs out.
        game.StepSeconds(1);
        game.RunUntil(() => Clock.TimeScale == 1);
        return climb;
    }

    /// <summary>The run that the game is in.</summary>
    public static Climb Current(GameDriver game) =>
        new(game, LevelManager.getInstance() ?? throw new PlaytestException("No run is under way"));

    public void Send(ScenarioElement element, bool reversed = false) => Enemies.spawnEnemyWithCommand(
        element.type, element.command, element.vertical_offset, reversed ^ element.mirrored, "debug");

    /// <summary>Takes everything out of play.</summary>
    public void Clear() => Enemies.active_enemies.ToList().ForEach(enemy => enemy.recycleEnemy());

    /// <summary>Lets everything pass through the player, until its next jump or boost has ended.</summary>
    public void Ghost() => Ninja.m_running_collider.Enabled = false;

    /// <summary>Taps the screen, for the next frame to answer.</summary>
    public void Tap() => Game.Runtime.Input.KeyDown(Key.Space);

    public void JumpTo(bool leftWall)
    {
        if (Ninja.onLeftWall() != leftWall)
        {
            Tap();
            Game.RunUntil(() => Ninja.onLeftWall() == leftWall, seconds: 1);
        }
    }

    /// <summary>Plays a kind's boost, as if its match had just been completed.</summary>
    public void StartBoost(string kind) => Cast.First(enemy => enemy.enemy_name == kind).activateBoost(Ninja);
}
