/*
 * Builds a GameDriver whose native entry points have been changed by Start, then plays on to see
 * what the game makes of it. A test hands Start a change to the table, which removes entries or
 * points them at the unmanaged methods below. The game is then taken to the menu or, through Play,
 * into a run, and the test checks the exception log, the services and the saved values. Each
 * instance has its own temporary data folder, deleted in Dispose.
 */
using Corvane.Platform;
using Tovarin.Content;
using Tovarin.Game;
using Tovarin.Native;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Shell.Startup;

/// <summary>The whole game, from its splash, on a desktop module that lacks what start-up and the frame ask of it.</summary>
public sealed unsafe class ScantModuleTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [IsolatedTheory]
    [InlineData("ZRPlatformUpdate")]
    [InlineData("ZRCoreRegisterForManagedServiceCreationCallback")]
    [InlineData("ZRFacebookRegisterAuthenticationStateChangeCallback")]
    [InlineData("ZRApplicationBypassAgeGate")]
    [InlineData("ZRKochavaIntegrate")]
    [InlineData("ZRNotificationCancelScheduledLocalNotifications")]
    [InlineData("ZRSwrveStartSession")]
    [InlineData("ZRAnalyticsStartSession")]
    [InlineData("ZR_TV_GetLevelHighScore")]
    public void Without_an_entry_point_the_game_says_so_once_and_plays(string missing)
    {
        // Taking the entry out of the table makes the lookup fail, unlike an entry that is present
        // and does nothing.
        using var game = Start(entries => entries.Remove(missing));

        Play(game);

        // Play runs many frames, so a failure repeated at each call would leave more than one
        // exception here. The one that is logged must name the missing entry.
        Assert.Contains(missing, Assert.Single(game.Logged(LogKind.Exception)));
        Assert.True(UserdataManager.hasBeenInitialized());

        // The last service to be registered is there whenever the module can announce it.
        Assert.Equal(
            missing != nameof(EntryPoint.ZRCoreRegisterForManagedServiceCreationCallback),
            ServiceRegistry.GetService<IGoogleGameService>() is not null);
    }

    /// <summary>
    /// The expected pair shows which half was lost. Without the score, 0 remains and the 7 older
    /// shields make a total of 8; without the shields, the score of 1200 comes over and the total
    /// stays at 1.
    /// </summary>
    [IsolatedTheory]
    [InlineData("ZR_TV_GetLevelHighScore", 0, 8)]
    [InlineData("ZR_TV_GetPurchasedShields", 1200, 1)]
    public void Each_entry_of_the_import_comes_over_without_the_other(string missing, int score, int shields)
    {
        using var game = Start(entries =>
        {
            // Both entries are replaced first and the missing one removed afterwards. In the other
            // order the assignment would put it back.
            entries[nameof(EntryPoint.ZR_TV_GetLevelHighScore)] = (nint)(delegate* unmanaged<byte*, int>)&OlderScore;
            entries[nameof(EntryPoint.ZR_TV_GetPurchasedShields)] = (nint)(delegate* unmanaged<int>)&OlderShields;
            entries.Remove(missing);
        });

        game.RunToMenu();

        Assert.Contains(missing, Assert.Single(game.Logged(LogKind.Exception)));
        Assert.Equal(score, UserdataManager.getHighScore("brevin"));
        Assert.Equal(shields, UserdataManager.getTotalShields());
    }

    [IsolatedFact]
    public void A_module_that_never_announces_is_played_without_services()
    {
        // Here the registration can be called but the announcement never follows. That must pass
        // without an exception, whereas a missing entry logs one.
        using var game = Start(entries =>
            entries[nameof(EntryPoint.ZRCoreRegisterForManagedServiceCreationCallback)] =
                (nint)(delegate* unmanaged<nint, void>)&KeepQuiet);

        Play(game);

        Assert.Null(ServiceRegistry.GetService<IInformationService>());
        Assert.Empty(game.Logged(LogKind.Exception));
    }

    /// <summary>
    /// Takes the callback and drops it, so no service is ever announced through it. The attribute
    /// requires a static method that is reached through its address and not called from managed
    /// code.
    /// </summary>
    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void KeepQuiet(nint announce)
    {
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static int OlderScore(byte* key) => 1200;

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static int OlderShields() => 7;

    // The module is swapped while the first scene is built: after the host has set it up, before the first frame.
    private GameDriver Start(Action<Dictionary<string, nint>> change) =>
        new(new() { DataFolder = _folder.Path }, scene =>
        {
            // The change is made on a copy, so the desktop module's own table stays as it is.
            var entries = new Dictionary<string, nint>(DesktopModule.EntryPoints);
            change(entries);
            NativeModule.Use(entries);
            // The delegate stands in for the builder of the first scene, so it has to build that
            // scene itself once the table is in place.
            GameContent.Scenes[GameContent.FirstScene](scene);
        });

    /// <summary>From the splash to the menu, into a run, and up the walls for a few seconds of jumping.</summary>
    private static void Play(GameDriver game)
    {
        game.RunToMenu();
        UserdataManager.setSeenTutorial(true);
        game.Press(Key.Enter);
        game.RunUntil(() => LevelManager.getInstance()?.m_score > 0);
        // Ten jumps half a second apart give about five seconds of play. The score must then
        // exceed 10, which shows that the run carried on and did not just begin.
        for (var jump = 0; jump < 10; jump++)
        {
            game.Press(Key.Space);
            game.StepSeconds(0.5f);
        }

        Assert.True(LevelManager.getInstance()!.m_score > 10);
    }
}
