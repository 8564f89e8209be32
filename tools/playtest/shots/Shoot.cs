namespace Tovarin.Playtest;

/// <summary>What came of taking pictures.</summary>
public sealed record ShotsReport(List<string> Pictures, List<string> TextOverflows, List<string> Errors);

/// <summary>One series being taken on one device in one language.</summary>
public sealed class Shoot(string folder, string series, GameOptions options)
{
    private readonly ShotsReport _report = new([], [], []);
    private GameDriver? _game;

    public GameOptions Options => options;

    /// <summary>Starts the game, with nothing stored.</summary>
    /// <param name="firstScene">Builds a scene to open on in place of the game's own first one.</param>
    public GameDriver Start(Action<Scene>? firstScene = null) => _game = _game is null
        ? new(options, firstScene)
        : throw new InvalidOperationException("The game starts once in a process; load a scene to go on");

    /// <summary>Saves the last frame, and notes the texts in it that overflow.</summary>
    public void Snap(string name, int height = 960, bool colliders = false) => SnapStrip(name, 1, () => { }, colliders, height);

    /// <summary>Saves the last frame and some that follow as one picture.</summary>
    public void SnapStrip(string name, int frames, Action advance, bool colliders = false, int height = 512)
    {
        var device = options.Device == DeviceKind.Phone ? "" : $"-{options.Device}".ToLowerInvariant();
        var language = options.Language == "en" ? "" : $"-{options.Language}";
        var file = $"{series}-{name}{device}{language}.png";
        _game!.SaveStrip(Path.Combine(folder, file), frames, advance, height, colliders);
        _report.Pictures.Add(file);
        _report.TextOverflows.AddRange(_game.TextOverflows().Select(text => $"{file}: {text}"));
    }

    internal ShotsReport Run(PictureSeries pictures)
    {
        try
        {
            pictures.Take(this);
        }
        catch (PlaytestException stall)
        {
            _report.Errors.Add($"{series}: {stall.Message}");
        }

        _game?.Dispose();
        _report.Errors.AddRange(_game?.Errors.Distinct().Select(error => $"{series}: {error}") ?? []);
        return _report;
    }
}
