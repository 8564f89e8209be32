using Corvane.Platform;
using Tovarin.Content;
using Tovarin.Game;

namespace Tovarin.Desktop;

/// <summary>
/// The whole game with no window: the engine, the store, the content and the native module, on its caller's clock.
/// The game keeps statics, so a process (or a load context) has one in its life.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly StorageTrouble _trouble = new();
    private readonly ModuleHost _moduleHost;

    /// <param name="firstScene">Builds a scene to open on in place of the game's own first one.</param>
    public GameHost(GameOptions options, IDesktop desktop, Action<Scene>? firstScene = null)
    {
        var scenes = new Dictionary<string, Action<Scene>>(GameContent.Scenes);
        if (firstScene is not null)
        {
            scenes[GameContent.FirstScene] = firstScene;
        }

        Runtime = new(new()
        {
            ScreenSize = options.ScreenSize,
            ScreenInsets = options.ScreenInsets,
            Seed = options.Seed,
            GameRandom = options.GameRandom,
            ShowsDebugControls = options.Debug,
            Scenes = scenes,
            ReadText = GameContent.ReadText,
            OpenUrl = desktop.Open,
            Store = new(options.DataFolder, _trouble.Damaged, _trouble.CannotSave, readOnly: options.LockRefused is not null),
        });
        if (options.LockRefused is { } refusal)
        {
            _trouble.CannotSave($"Cannot save in {options.DataFolder}, so changes last only until the game closes: "
                + $"its lock cannot be taken ({refusal.TrimEnd('.')}).");
        }

        GameSettings.Current = Settings.Values;
        _moduleHost = new(desktop, _trouble);
        DesktopModule.Start(_moduleHost, new()
        {
            DataFolder = options.DataFolder,
            ReadOnly = options.LockRefused is not null,
            Device = options.Device,
            Language = options.Language,
            ListPrices = GameInformation.getIAPs().ToDictionary(product => product.iap_name, product => product.dollar_value),
            RatingUrl = Settings.Values.StoreUrl,
            WithoutServices = options.WithoutServices,
        });
        NativeModule.Use(DesktopModule.EntryPoints);
        Scenes.Load(GameContent.FirstScene);
    }

    public Runtime Runtime { get; }

    /// <summary>The player has asked the game to quit.</summary>
    public bool WantsExit => _moduleHost.WantsExit;

    /// <summary>A game whose first frame is ready to show. Any thread may make it, and hand it to the one that runs it.</summary>
    public static GameHost Boot(GameOptions options, IDesktop desktop)
    {
        Task.Run(() => Art.BodyFace);
        var game = new GameHost(options, desktop);
        game.Step(0);
        return game;
    }

    /// <summary>Runs one frame that took this much real time.</summary>
    public void Step(float seconds)
    {
        _moduleHost.Uptime += TimeSpan.FromSeconds(seconds);
        _trouble.TellPlayer();
        Runtime.Step(seconds);
    }

    public void SetSuspended(bool suspended)
    {
        if (Runtime.IsSuspended && !suspended)
        {
            DesktopModule.Resume();
        }

        Runtime.SetSuspended(suspended);
    }

    /// <summary>Ends the game, and waits until everything is on disk.</summary>
    public void Dispose()
    {
        DesktopModule.Stop();
        Runtime.Dispose();
    }
}
