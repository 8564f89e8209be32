using Tovarin.Content;
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests;

public sealed class StorageTroubleTests : ShellTest
{
    private const string FullDisk = "/dev/full";

    private static readonly string[] Saves = ["player.json", "purchases.json", "scores.json", "device.json", "reminders.json"];

    private IEnumerable<string> Warnings =>
        Game.Logged(LogKind.Warning).Where(line => !Game.Logged(LogKind.Error).Contains(line));

    [IsolatedTheory]
    [InlineData("truncated", true)]
    [InlineData("empty", true)]
    [InlineData("garbage", true)]
    [InlineData("garbage", false)]
    public void Damaged_files_give_one_notice_and_a_game_that_plays_and_saves(string damage, bool copiesAreGood)
    {
        Isolation.Run(PlayEarlier, Folder.Path);
        foreach (var file in Saves.Concat(Saves.Where(_ => !copiesAreGood).Select(file => file + ".bak")).Append("events.jsonl"))
        {
            var whole = File.ReadAllBytes(Folder[file]);
            File.WriteAllBytes(Folder[file], damage switch
            {
                "truncated" => whole[..(whole.Length / 2)],
                "empty" => [],
                _ => [.. whole.Select(part => (byte)(part * 167))],
            });
        }

        Start();
        Assert.Equal(
            copiesAreGood ? (900, 6) : (0, 1), (UserdataManager.getHighScore("castle"), UserdataManager.getTotalShields()));
        ReadNoticeAndPlay("Damaged save");

        Assert.Equal(Saves.Length, Warnings.Count());
        Assert.All(Saves, file => Assert.Single(Warnings, warning => warning.Contains($"set aside as {file}.damaged")));
        Quit();
        Assert.NotEqual(0, new KeyValueStore(Folder.Path).GetInt("hi_score_brevin"));
    }

    [IsolatedTheory]
    [InlineData("no folder")]
    [InlineData("full disk")]
    public void A_folder_that_takes_nothing_gives_one_message_and_a_game_that_plays(string trouble)
    {
        var data = Folder["data"];
        if (trouble == "no folder")
        {
            File.WriteAllText(data, "a file where the folder should be");
        }
        else
        {
            Isolation.Run(PlayEarlier, data);
            Array.ForEach(Saves, file => Fill(Path.Combine(data, file + ".tmp")));
            Fill(Path.Combine(data, "events.jsonl"));
        }

        Start(folder: data);
        ReadNoticeAndPlay("Can’t save");
        IAPManager.attemptPurchase("shield_tier5", null);
        Answer("PurchaseSheet/Accept");

        Assert.Equal("The shop is closed", SheetTexts[0]);
        Assert.Equal(trouble == "full disk" ? 6 : 1, UserdataManager.getTotalShields());
        Assert.StartsWith($"Cannot save in {data},", Assert.Single(Warnings));
        Assert.Equal(trouble == "full disk" ? 900 : 0, new KeyValueStore(data).GetInt("hi_score_castle"));
    }

    /// <summary>Makes writing to a path fail for want of space, or at least fail where no device does that.</summary>
    private static void Fill(string path)
    {
        File.Delete(path);
        _ = File.Exists(FullDisk) ? File.CreateSymbolicLink(path, FullDisk) : Directory.CreateDirectory(path);
    }

    /// <summary>Leaves every file, and a last good copy of each, with a high score and one pack in them.</summary>
    private static void PlayEarlier(string folder)
    {
        using var game = StartIn(folder);
        UserdataManager.setHighScore("castle", 900);
        IAPManager.attemptPurchase("shield_tier2", null);
        game.Click("PurchaseSheet/Accept");
        game.Step(3);
        IAPManager.getHollithID();
        UtilityPlatformManager.attemptShowRatingsDialog();
        GameServiceManager.reportScoresToLeaderboards(900, "castle");
        GameServiceManager.reportScoresToLeaderboards(450, "castle");
        game.Step(3);
        game.Suspend();
        UserdataManager.incrementMinutesPlayed();
    }

    private void ReadNoticeAndPlay(string title)
    {
        // The player's data is written in the background, and this waits for it.
        Game.Suspend();
        Game.Resume();
        WaitForSheet("DialogSheet");
        Assert.Equal(title, SheetTexts[0]);
        Answer("DialogSheet/Button0");

        Climb.Begin(Game, "brevin");
        Game.RunUntil(() => Game.CanClick("GameOver/Quit"), seconds: 120);
        IAPManager.getHollithID();
        Game.Click("GameOver/Quit");
        Game.RunUntil(() => Scenes.Newest == MainMenuScene.Name && Game.CanClick("Play"));
        Game.StepSeconds(1);

        Assert.Null(OpenSheet);
        Assert.NotEqual(0, UserdataManager.getHighScore("brevin"));
        Assert.Empty(Game.Errors);
    }
}
