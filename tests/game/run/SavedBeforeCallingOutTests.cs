using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Corvane.Platform;
using Tovarin.Content;
using Tovarin.Game;
using Tovarin.Native;
using Tovarin.Playtest;

namespace Tovarin.Tests.Game.Run;

/// <summary>A module may crash in any call. What the player earned must be on disk before the game makes one about it.</summary>
public sealed unsafe class SavedBeforeCallingOutTests : IDisposable
{
    private static string s_folder = "";
    private static int? s_high_score_on_disk;
    private static int? s_runs_on_disk;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [IsolatedTheory]
    [InlineData(nameof(EntryPoint.ZRAnalyticsSendEventParams))]
    [InlineData(nameof(EntryPoint.ZRGoogleGamePostScore))]
    public void A_new_high_score_is_on_disk_when_the_game_reports_it(string call)
    {
        s_folder = _folder.Path;

        // Without a revive offer, the score is set and the event sent in one call, with no frame's end between them.
        File.WriteAllText(_folder["remote-config.json"], """{ "feature_info": { "postroll_feature": "none" } }""");
        using var game = new GameDriver(new() { DataFolder = _folder.Path }, scene =>
        {
            var entries = new Dictionary<string, nint>(DesktopModule.EntryPoints)
            {
                [call] = call == nameof(EntryPoint.ZRGoogleGamePostScore)
                    ? (nint)(delegate* unmanaged<nint, nint, nint, long, byte*, void>)&ReadDiskOnPost
                    : (nint)(delegate* unmanaged<nint, byte*, int, byte**, byte**, void>)&ReadDiskOnFinish,
            };
            NativeModule.Use(entries);
            GameContent.Scenes[GameContent.FirstScene](scene);
        });

        var climb = Climb.BeginEmpty(game, "brevin");
        game.RunUntil(() => climb.Level.m_score > 20);
        climb.Ninja.forceKill();
        game.RunUntil(() => climb.Level.game_complete);
        game.RunUntil(() => s_high_score_on_disk is not null);

        var score = UserdataManager.getHighScore("brevin");
        Assert.True(score > 20);
        Assert.Equal(score, s_high_score_on_disk);
        if (call == nameof(EntryPoint.ZRAnalyticsSendEventParams))
        {
            Assert.Equal(UserdataManager.getCompletedRuns(), s_runs_on_disk);
        }
    }

    // Stands in for a module that dies inside the call: all that survives it is what the disk holds now.
    [UnmanagedCallersOnly]
    private static void ReadDiskOnFinish(nint service, byte* name, int count, byte** keys, byte** values)
    {
        if (Marshal.PtrToStringUTF8((nint)name)?.StartsWith("FINISHED_GAME") != true)
        {
            return;
        }

        ReadDisk();
    }

    [UnmanagedCallersOnly]
    private static void ReadDiskOnPost(nint service, nint context, nint callback, long score, byte* key) => ReadDisk();

    private static void ReadDisk()
    {
        var ints = JsonNode.Parse(File.ReadAllText(Path.Combine(s_folder, KeyValueStore.FileName)))!["ints"]!;
        s_high_score_on_disk = (int?)ints[UserdataManager.StorageFields.hi_score + "brevin"] ?? 0;
        s_runs_on_disk = (int?)ints[UserdataManager.StorageFields.run_count] ?? 0;
    }
}
