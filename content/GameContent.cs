namespace Tovarin.Content;

/// <summary>What the game is made of, as the engine asks for it.</summary>
public static class GameContent
{
    /// <summary>The scene that the game opens on.</summary>
    public const string FirstScene = "Splash";

    public static IReadOnlyList<Theme> Themes { get; } =
    [
        new Brevin(),
        new Jungle(),
        new Castle(),
        new Pirates(),
    ];

    /// <summary>The function that builds each scene, by the scene's name.</summary>
    public static IReadOnlyDictionary<string, Action<Scene>> Scenes { get; } = new Dictionary<string, Action<Scene>>(
        Themes.ToDictionary(theme => theme.Name, theme => (Action<Scene>)theme.Build))
    {
        [FirstScene] = SplashScene.Build,
        [StartupScene.Name] = StartupScene.Build,
        ["Loading"] = LoadingScene.Build,
        ["Audio"] = AudioScene.Build,
        [MainMenuScene.Name] = MainMenuScene.Build,
        [AboutScene.Name] = AboutScene.Build,
        [TutorialScene.Name] = TutorialScene.Build,
        [HudScene.Name] = HudScene.Build,
    };

    /// <summary>
    /// The codes of the languages that the game speaks, English first, as the strings table heads its columns. Whatever
    /// lists the languages asks this, so a column added to the table is pictured, soaked and offered with the rest.
    /// </summary>
    public static IReadOnlyList<string> Languages { get; } =
        [.. CSVReader.SplitCsvLine(ReadText("Localization/lstrings")!.Split('\n')[0].TrimEnd('\r')).Skip(1)];

    /// <summary>The file under content/text that has this path without its ending, or null.</summary>
    public static string? ReadText(string path)
    {
        using var stream = typeof(GameContent).Assembly.GetManifestResourceStream(path);
        return stream is null ? null : new StreamReader(stream).ReadToEnd();
    }
}
