/*
 * Runs the game on data folders that are damaged, obstructed, full, unplugged or locked, and
 * checks what the player is told, that play goes on and what is left on the disk. Most tests begin
 * with PlayEarlier, which leaves a castle score of 900 and six shields, and then spoil the folder,
 * often through Obstruct. After Start, ReadNoticeAndPlay answers the expected notice and plays a
 * round. StartOwning reads a folder back with a game of its own. Both PlayEarlier and StartOwning
 * are handed to Isolation.Run, so they are static and get what they need as arguments.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Tovarin.Content;
using Tovarin.Game;
using Tovarin.Playtest;

namespace Tovarin.Tests.Desktop.Host;

public sealed class StorageTroubleTests : ShellTest
{
    /// <summary>
    /// PlayEarlier must leave each of these with a .bak beside it. The journals are listed apart
    /// because the tests look for no such copy of them.
    /// </summary>
    private static readonly string[] Saves = ["player.json", "purchases.json", "scores.json", "device.json", "reminders.json"];
    private static readonly string[] Journals = ["events.jsonl", "errors.jsonl"];

    // Where the links in the data folder lead: files of someone else's that the game must never write.
    private readonly TempFolder _elsewhere = new();
    /// <summary>
    /// The target of each link with the bytes it held when the link was made: Obstruct fills it,
    /// and AssertTheirsUntouched compares.
    /// </summary>
    private readonly Dictionary<string, byte[]> _theirs = [];

    public override void Dispose()
    {
        base.Dispose();
        _elsewhere.Dispose();
    }

    /// <summary>
    /// A line that is found under both kinds counts as an error here and is taken out.
    /// </summary>
    private IEnumerable<string> Warnings =>
        Game.Logged(LogKind.Warning).Where(line => !Game.Logged(LogKind.Error).Contains(line));

    [IsolatedTheory]
    [InlineData("truncated", true)]
    [InlineData("empty", true)]
    [InlineData("garbage", true)]
    [InlineData("garbage", false)]
    [InlineData("link", true)]
    [InlineData("device", true)]
    [InlineData("pipe", true)]
    [InlineData("folder", true)]
    [InlineData("huge", true)]
    public void Damaged_files_give_one_notice_and_a_game_that_plays_and_saves(string damage, bool copiesAreGood)
    {
        Isolation.Run(PlayEarlier, Folder.Path);
        // Without good copies the .bak files are spoilt too, and nothing is left to fall back on.
        // The journal is damaged in each case, but the count of warnings below has no room for one
        // about it.
        foreach (var file in Saves.Concat(Saves.Where(_ => !copiesAreGood).Select(file => file + ".bak")).Append("events.jsonl"))
        {
            var whole = File.ReadAllBytes(Folder[file]);
            if (!Obstruct(Folder[file], damage))
            {
                // Garbage multiplies each byte by 167 and keeps the low eight bits: an opening
                // brace, 123, becomes 61, an equals sign, so the text is no longer JSON.
                File.WriteAllBytes(Folder[file], damage switch
                {
                    "truncated" => whole[..(whole.Length / 2)],
                    "empty" => [],
                    _ => [.. whole.Select(part => (byte)(part * 167))],
                });
            }
        }

        Start();
        // Six shields are the one of a new player and the five of the pack that PlayEarlier buys.
        // With the copies spoilt too, the player starts anew.
        Assert.Equal(
            copiesAreGood ? (900, 6) : (0, 1), (UserdataManager.getHighScore("castle"), UserdataManager.getTotalShields()));
        ReadNoticeAndPlay("Damaged save");

        Assert.Equal(Saves.Length, Warnings.Count());
        Assert.All(Saves, file => Assert.Single(Warnings, warning => warning.Contains($"set aside as {file}.damaged")));
        Quit();
        // A new store reads from the folder, so this score did reach the disk.
        Assert.NotEqual(0, new KeyValueStore(Folder.Path).GetInt("hi_score_brevin"));
        AssertTheirsUntouched();
    }

    [IsolatedTheory]
    [InlineData("link")]
    [InlineData("device")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void Whatever_lies_under_a_name_that_the_game_writes_is_replaced_and_never_written_through(string obstacle)
    {
        Isolation.Run(PlayEarlier, Folder.Path);
        // The saves themselves stay whole, so the game loads its six shields and 900; only the
        // names that it writes on the way to a new save, and the journals, are taken.
        var written = Saves.SelectMany(file => new[] { file + ".tmp", file + ".bak" }).Concat(Journals);
        Assert.All(written, file => Assert.True(Obstruct(Folder[file], obstacle)));

        Start();
        IAPManager.attemptPurchase("shield_tier2", null);
        Answer("PurchaseSheet/Accept");
        UserdataManager.setHighScore("castle", 950);
        GameServiceManager.reportScoresToLeaderboards(950, "castle");
        Game.Suspend();
        Game.Resume();
        Game.Step(3);
        Assert.Empty(Warnings);
        Assert.Null(OpenSheet);
        Quit();

        AssertTheirsUntouched();
        Assert.Contains("950", File.ReadAllText(Folder["scores.json"]));
        // The six shields from before and the pack of five make eleven.
        Assert.Single(EventsIn(Folder.Path), line => line.StartsWith("BUY_SHIELDS SHIELDS_BOUGHT=5 SHIELDS_OWNED=11"));
        Isolation.Run(StartOwning, Folder.Path, 11, 950);
    }

    [IsolatedTheory]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("folder")]
    [InlineData("huge")]
    public void A_remote_configuration_that_is_not_a_plain_file_is_named_and_the_defaults_apply(string kind)
    {
        Remotely("""{"ad_info": {"banners": "off"}}""");
        Obstruct(Folder["remote-config.json"], kind);
        Start();

        // The file turned banners off, so banners that are on show that it was not used, even when
        // it is huge and still good JSON.
        Assert.True(AdManager.bannersAreOn());
        Assert.Contains(Warnings, line => line.StartsWith(Folder["remote-config.json"] + " is ignored"));
        Assert.Empty(Game.Errors);
    }

    [IsolatedFact]
    public void A_hand_edited_save_with_a_mark_and_whole_numbers_as_decimals_loads_in_full()
    {
        Isolation.Run(PlayEarlier, Folder.Path);
        foreach (var file in (string[])["player.json", "purchases.json", "scores.json"])
        {
            // Only a bare whole number between a colon, bracket or comma and a comma or closing
            // bracket matches: 900 becomes 900.0, while a quoted "900", a negative number and 1.5
            // stay as they are.
            var edited = Regex.Replace(File.ReadAllText(Folder[file]), @"(?<=[:\[,]\s*)(\d+)(?=\s*[,}\]])", "$1.0");
            Assert.Contains(".0", edited);
            File.WriteAllText(Folder[file], edited, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        }

        Isolation.Run(StartOwning, Folder.Path, 6, 900);
        // The last good copies could give the same score and shields, so it takes this to show
        // that no edited file was set aside as damaged.
        Assert.Empty(Directory.GetFiles(Folder.Path, "*.damaged*"));
    }

    [IsolatedTheory]
    [InlineData("no folder")]
    [InlineData("disk gone")]
    [InlineData("lock refused")]
    public void A_folder_that_takes_nothing_gives_one_message_and_a_game_that_plays(string trouble)
    {
        var data = trouble == "no folder" ? Folder["data"] : Folder.Path;
        if (trouble == "no folder")
        {
            File.WriteAllText(data, "a file where the folder should be");
        }
        else
        {
            Isolation.Run(PlayEarlier, data);
        }

        var before = Snapshot(data);
        using (var folderLock = DataFolderLock.TryAcquire(data)!)
        {
            // A refused lock is not the end here: the reason is handed to the game, which then
            // plays without saving. For "lock refused" a reason is given whatever the lock itself
            // said.
            Start(new() { LockRefused = trouble == "lock refused" ? "held elsewhere" : folderLock.Refusal }, data);
            if (trouble == "disk gone")
            {
                // The disk goes only after the start, when the earlier save has been loaded, so
                // the player still has six shields below.
                Folder.Unplug();
            }

            ReadNoticeAndPlay("Can’t save");
            IAPManager.attemptPurchase("shield_tier5", null);
            Answer("PurchaseSheet/Accept");

            Assert.Equal("The shop is closed", SheetTexts[0]);
            // The purchase was accepted on the sheet but could not be saved, so it must add
            // nothing: one shield for a new player, six for the earlier one.
            Assert.Equal(trouble == "no folder" ? 1 : 6, UserdataManager.getTotalShields());
            Assert.StartsWith($"Cannot save in {data},", Assert.Single(Warnings));
            Quit();
        }

        Folder.PlugIn();
        Assert.Equal(trouble == "no folder" ? 0 : 900, new KeyValueStore(data).GetInt("hi_score_castle"));
        if (trouble != "disk gone")
        {
            Assert.Equal(before, Snapshot(data));
        }
    }

    [IsolatedFact]
    public void A_copy_that_may_not_save_leaves_the_damaged_files_of_the_folder_where_they_lie()
    {
        Isolation.Run(PlayEarlier, Folder.Path);
        foreach (var file in Saves.Concat(Journals))
        {
            File.WriteAllText(Folder[file], "{ damaged");
        }

        var before = Snapshot(Folder.Path);
        Start(new() { LockRefused = "held elsewhere" });
        // Suspending has the player's data written in the background, and the two seconds leave
        // time for a write that should not come.
        Game.Suspend();
        Game.Resume();
        Game.StepSeconds(2);
        Quit();

        Assert.Equal(before, Snapshot(Folder.Path));
    }

    [IsolatedFactOnSmallDisk]
    public void A_disk_that_fills_up_gives_the_notice_refuses_a_purchase_and_loses_nothing_even_to_a_kill()
    {
        using var disk = new SmallDisk(kilobytes: 1024);
        Isolation.Run(PlayEarlier, disk.Path);
        // The disk is filled only now, as the earlier game needs room for its saves.
        disk.Fill();

        using (var folderLock = DataFolderLock.TryAcquire(disk.Path)!)
        {
            Start(new() { LockRefused = folderLock.Refusal }, disk.Path);
            ReadNoticeAndPlay("Can’t save");
            IAPManager.attemptPurchase("shield_tier5", null);
            Answer("PurchaseSheet/Accept");

            Assert.Equal("The shop is closed", SheetTexts[0]);
            Assert.Equal(6, UserdataManager.getTotalShields());

            // A kill leaves the disk as it is at this moment, half-written files and all.
            Directory.CreateDirectory(Folder["killed"]);
            // This must come before Quit, which could still finish or tidy up what a kill would
            // leave behind. The lock and the filler are no part of the saves.
            foreach (var file in Directory.GetFiles(disk.Path).Where(file => !file.EndsWith("lock") && !file.EndsWith("filler")))
            {
                File.Copy(file, Path.Combine(Folder["killed"], Path.GetFileName(file)));
            }

            Quit();
        }

        // Both the killed copy and the disk itself, once it has room again, must load without a
        // warning and without the refused pack.
        Isolation.Run(StartOwning, Folder["killed"], 6, 900);
        disk.Free();
        Isolation.Run(StartOwning, disk.Path, 6, 900);
    }

    /// <summary>Every name in a folder with what it holds, or the one file that stands where the folder should be.</summary>
    private static string[] Snapshot(string folder) => File.Exists(folder)
        ? [File.ReadAllText(folder)]
        : [.. Directory.GetFiles(folder).Where(file => !file.EndsWith("lock")).Order()
            .Select(file => $"{Path.GetFileName(file)}: {Convert.ToHexString(File.ReadAllBytes(file))}")];

    /// <summary>Leaves every file, and a last good copy of each, with a high score and one pack in them.</summary>
    private static void PlayEarlier(string folder)
    {
        using var game = StartIn(folder);
        UserdataManager.setHighScore("castle", 900);
        IAPManager.attemptPurchase("shield_tier2", null);
        game.Click("PurchaseSheet/Accept");
        game.Step(3);
        // These calls look unrelated, but the tests count on each save and its .bak being there:
        // the one for damaged files reads them all and would end in a FileNotFoundException if one
        // were missing.
        IAPManager.getHollithID();
        UtilityPlatformManager.attemptShowRatingsDialog();
        GameServiceManager.reportScoresToLeaderboards(900, "castle");
        GameServiceManager.reportScoresToLeaderboards(450, "castle");
        game.Step(3);
        game.Suspend();
        UserdataManager.incrementMinutesPlayed();
    }

    /// <summary>Starts the game and finds the player's shields and castle score, with no word of trouble.</summary>
    private static void StartOwning(string folder, int shields, int castle)
    {
        using var game = StartIn(folder);
        Assert.Equal((shields, castle), (UserdataManager.getTotalShields(), UserdataManager.getHighScore("castle")));
        Assert.Empty(game.Logged(LogKind.Warning).Except(game.Logged(LogKind.Error)));
    }

    /// <summary>Puts something that is not a file of ours under a name, and says whether the kind was one of those.</summary>
    private bool Obstruct(string path, string kind)
    {
        // Read before the delete, as the link and huge kinds reuse the bytes. A name with no file
        // yet gets an empty JSON object.
        var before = File.Exists(path) ? File.ReadAllBytes(path) : "{}"u8.ToArray();
        if (kind is not ("link" or "device" or "pipe" or "folder" or "huge"))
        {
            return false;
        }

        File.Delete(path);
        if (kind == "link")
        {
            var theirs = _elsewhere[Path.GetFileName(path)];
            File.WriteAllBytes(theirs, before);
            _theirs[theirs] = before;
            File.CreateSymbolicLink(path, theirs);
        }
        else if (kind == "device")
        {
            // Reading from here never comes to an end, so a game that reads the whole file would
            // not get past it.
            File.CreateSymbolicLink(path, "/dev/zero");
        }
        else if (kind == "pipe")
        {
            // Opening a pipe normally blocks until something opens its other end, so a game that
            // opens it without a look would hang.
            Process.Start("mkfifo", path).WaitForExit();
        }
        else if (kind == "folder")
        {
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }
        else
        {
            // Still good JSON, but more than a file of ours ever holds.
            File.WriteAllBytes(path, [.. before, .. Enumerable.Repeat((byte)' ', 4 * 1024 * 1024)]);
        }

        return true;
    }

    /// <summary>
    /// Only the link kind fills the list; for the other kinds it is empty and this passes.
    /// </summary>
    private void AssertTheirsUntouched() =>
        Assert.All(_theirs, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));

    private void ReadNoticeAndPlay(string title)
    {
        // The player's data is written in the background, and this waits for it.
        Game.Suspend();
        Game.Resume();
        WaitForSheet("DialogSheet");
        Assert.Equal(title, SheetTexts[0]);
        Answer("DialogSheet/Button0");

        // PlayEarlier sets no score for brevin, so one above zero must come from this round, and
        // the castle score stays as it was for later checks.
        Climb.Begin(Game, "brevin");
        Game.RunUntil(() => Game.CanClick("GameOver/Quit"), seconds: 120);
        IAPManager.getHollithID();
        Game.Click("GameOver/Quit");
        Game.RunUntil(() => Scenes.Newest == MainMenuScene.Name && Game.CanClick("Play"));
        // A second notice would have this long to appear before the check that no sheet is open.
        Game.StepSeconds(1);

        Assert.Null(OpenSheet);
        Assert.NotEqual(0, UserdataManager.getHighScore("brevin"));
        Assert.Empty(Game.Errors);
    }
}
