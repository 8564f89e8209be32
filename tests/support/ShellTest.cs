using System.Text.Json.Nodes;
using Tovarin.Content;
using Tovarin.Desktop;
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests;

/// <summary>The whole game, with the real platform library and module, on an empty data folder. Isolate its tests.</summary>
public abstract class ShellTest : IDisposable
{
    private GameDriver? _game;

    protected TempFolder Folder { get; } = new();

    protected GameDriver Game => _game!;

    protected static SceneObject? OpenSheet => Scenes.Roots.SingleOrDefault(root => root.IsActive && root.Name.EndsWith("Sheet"));

    /// <summary>The texts on the open sheet, from the top.</summary>
    protected static string[] SheetTexts => TextsOf(OpenSheet!);

    public virtual void Dispose()
    {
        Quit();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string[] TextsOf(SceneObject root) =>
        [.. root.Family().Where(part => part.IsActive).Select(part => part.Find<UiText>()?.Text).OfType<string>()];

    /// <summary>Starts the game without its splash, and runs it to the menu.</summary>
    protected static GameDriver StartIn(string folder, GameOptions? options = null, Action<Scene>? firstScene = null)
    {
        var game = new GameDriver((options ?? new()) with { DataFolder = folder }, firstScene ?? StartupScene.Build);

        // The menu's one automatic restore would otherwise join in a second later.
        UserdataManager.setFirstPurchaseRestorationCompleted();
        game.RunToMenu();
        return game;
    }

    protected static JsonNode[] Journal(string file) =>
        File.Exists(file) ? [.. File.ReadLines(file).Select(line => JsonNode.Parse(line)!)] : [];

    /// <summary>The analytics events so far, each as "NAME KEY=value KEY=value".</summary>
    protected static string[] EventsIn(string folder) =>
    [
        .. from line in Journal(Path.Combine(folder, "events.jsonl"))
           where (string?)line["source"] == "analytics" && (string?)line["kind"] == "event"
           select $"{line["name"]}" + string.Concat(line["parameters"]!.AsObject().Select(pair => $" {pair.Key}={pair.Value}")),
    ];

    protected string[] Events(string start) => [.. EventsIn(Folder.Path).Where(line => line.StartsWith(start))];

    protected void Start(GameOptions? options = null, string? folder = null, Action<Scene>? firstScene = null) =>
        _game = StartIn(folder ?? Folder.Path, options, firstScene);

    /// <summary>Sets the remote values that the next start reads.</summary>
    protected void Remotely(string json) => File.WriteAllText(Folder["remote-config.json"], json);

    protected void Quit()
    {
        _game?.Dispose();
        _game = null;
    }

    /// <summary>Clicks a sheet's control, and lets the answer reach whoever asked.</summary>
    protected void Answer(string control)
    {
        Game.Click(control);
        Game.Step(3);
    }

    protected void WaitForSheet(string name)
    {
        Game.RunUntil(() => OpenSheet?.Name == name, 2, name);
        Game.Step();
    }
}
