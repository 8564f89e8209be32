namespace Tovarin.Engine;

/// <summary>What the host decides for the engine.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The screen that the game sees, in pixels, whatever the window's size.</summary>
    public Vector2 ScreenSize { get; init; } = new(1080, 1920);

    /// <summary>The pixels at each edge that a notch or a rounded corner takes.</summary>
    public Insets ScreenInsets { get; init; }

    public int Seed { get; init; }

    /// <summary>Where the game's draws come from. With none, a source seeded with <see cref="Seed"/>.</summary>
    public Random? GameRandom { get; init; }

    public bool ShowsDebugControls { get; init; }

    /// <summary>The function that builds each scene, by the scene's name.</summary>
    public IReadOnlyDictionary<string, Action<Scene>> Scenes { get; init; } = new Dictionary<string, Action<Scene>>();

    /// <summary>Gives the text resource at a path, or null when there is none.</summary>
    public Func<string, string?> ReadText { get; init; } = _ => null;

    /// <summary>Opens a web or mail address, and says whether anything took it. It is never given any other kind.</summary>
    public Func<Uri, bool> OpenUrl { get; init; } = _ => false;

    public KeyValueStore Store { get; init; } = new(null);
}
