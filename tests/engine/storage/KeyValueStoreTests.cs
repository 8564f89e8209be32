/*
 * Checks that a KeyValueStore brings its values back at the next start whatever happened to its
 * file, and that a DataFolderLock lets one holder at a time have a folder. A test saves through
 * one store, may then damage or replace files by hand, and opens another store on the same folder
 * to see what a new start would read. Beside the save stand a .tmp being written, a .bak with the
 * save before it, and a .damaged that was set aside. Warnings reach the tests through the
 * process-wide log, which each instance listens to from its constructor to Dispose.
 */
using System.Collections.Concurrent;

namespace Tovarin.Tests.Engine.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The log calls Hear on whichever thread is logging, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _warnings = new();

    public KeyValueStoreTests() => Log.Message += Hear;

    private string Saved => _folder[KeyValueStore.FileName];

    public void Dispose()
    {
        Log.Message -= Hear;
        _folder.Dispose();
    }

    [Fact]
    public void Values_come_back_at_the_next_start_until_they_are_cleared()
    {
        // Nothing here calls Commit or Flush, so leaving the using block is what saves.
        using (var first = new KeyValueStore(_folder["new"]))
        {
            first.SetInt("score", int.MinValue);
            first.SetFloat("third", 1 / 3f);
            first.SetFloat("endless", float.PositiveInfinity);
            first.SetString("a \"key\"\n", "ниндзя 🥷");
            first.SetInt("retyped", 4);
            // A key has one type at a time: the string takes the int's place, and GetInt then
            // answers 0 as for a missing key.
            first.SetString("retyped", "four");
        }

        using (var second = new KeyValueStore(_folder["new"]))
        {
            Assert.Equal(int.MinValue, second.GetInt("score"));
            Assert.Equal((1 / 3f, float.PositiveInfinity), (second.GetFloat("third"), second.GetFloat("endless")));
            Assert.Equal("ниндзя 🥷", second.GetString("a \"key\"\n"));
            Assert.Equal((0, "four"), (second.GetInt("retyped"), second.GetString("retyped")));
            Assert.Equal((0, 0f, "", false), (second.GetInt("x"), second.GetFloat("x"), second.GetString("x"), second.Has("x")));
            second.Clear();
        }

        Assert.False(new KeyValueStore(_folder["new"]).Has("score"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void The_newest_of_many_quick_commits_is_the_one_saved()
    {
        using var store = new KeyValueStore(_folder.Path);
        for (var score = 1; score <= 500; score++)
        {
            store.SetInt("score", score);
            store.Commit();
        }

        // The file is read right after this, so Flush may return only once the newest value is on
        // disk. A slower, older save that finished last would show as a score below 500.
        store.Flush();
        Assert.Equal(500, new KeyValueStore(_folder.Path).GetInt("score"));
    }

    [Fact]
    public void A_frame_that_changes_nothing_allocates_nothing()
    {
        using var store = new KeyValueStore(_folder.Path);
        store.SetInt("score", 7);
        // Goes through the unchanged path once and saves before the measurement, so that neither
        // first use nor a waiting save is counted.
        store.SetInt("score", store.GetInt("score"));
        store.Flush();

        Assert.Equal(0, Allocation.LeastOf(() =>
        {
            store.SetInt("score", store.GetInt("score"));
            store.Commit();
        }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_in_the_middle_of_a_save_leaves_the_old_values(bool betweenTheRenames)
    {
        SaveScores(1, 2);
        // A new save is written under this name first, so a kill during the writing leaves half a
        // file here and the real one untouched.
        File.WriteAllText(Saved + ".tmp", "{\"ints\": {\"sco");
        if (betweenTheRenames)
        {
            // The state after the old save has moved to .bak and before the new one has taken its
            // name: no save at all, and 2 in the backup. The backup still held 1 until now, hence
            // the overwrite.
            File.Move(Saved, Saved + ".bak", overwrite: true);
        }

        Assert.Equal(2, new KeyValueStore(_folder.Path).GetInt("score"));
        // The next save has to get past the leftover .tmp.
        SaveScores(3);
        Assert.Equal(3, new KeyValueStore(_folder.Path).GetInt("score"));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Besides files that are no JSON, these are files of the wrong shape: a list, an object
    /// without its sections, a number too large for an int and one that is not whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"sco")]
    [InlineData("\0\0\u00ff garbage")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"ints\": {\"score\": 1e99}, \"floats\": {}, \"strings\": {}}")]
    [InlineData("{\"ints\": {\"score\": 5.5}, \"floats\": {}, \"strings\": {}}")]
    public void A_damaged_file_is_set_aside_and_the_last_good_one_is_used(string damage)
    {
        // Two saves, so that 1 is in the backup when the 2 is overwritten with damage.
        SaveScores(1, 2);
        File.WriteAllText(Saved, damage);

        Assert.Equal(1, new KeyValueStore(_folder.Path).GetInt("score"));
        SaveScores(3, 4);
        // One warning for all three stores opened since: the first moved the damage away, so the
        // later ones found nothing wrong. Their saves must also leave the .damaged file as it was.
        Assert.Contains(Saved, Assert.Single(_warnings));
        Assert.Equal(damage, File.ReadAllText(Saved + ".damaged"));
    }

    /// <summary>
    /// A byte order mark, a float in quotes, and a whole number written as 5.0 or 5e0 are no
    /// damage.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{\"ints\": {\"score\": 5}, \"floats\": {\"third\": \"0.5\"}, \"strings\": {}}")]
    [InlineData("{\"ints\": {\"score\": 5.0}, \"floats\": {\"third\": 0.5}, \"strings\": {}}")]
    [InlineData("{\"ints\": {\"score\": 5e0}, \"floats\": {\"third\": 5e-1}, \"strings\": {}}")]
    public void What_an_editor_writes_is_read_as_it_was_meant(string contents)
    {
        File.WriteAllText(Saved, contents);
        using var store = new KeyValueStore(_folder.Path);

        Assert.Equal((5, 0.5f), (store.GetInt("score"), store.GetFloat("third")));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void With_no_good_copy_left_the_store_starts_empty_and_keeps_all_the_damage()
    {
        File.WriteAllText(Saved, "one");
        File.WriteAllText(Saved + ".bak", "two");

        Assert.False(new KeyValueStore(_folder.Path).Has("score"));
        Assert.Single(_warnings);
        // Looks at contents, not names: both damaged files must still exist, with no third file
        // beside them.
        Assert.Equal(["one", "two"], Directory.GetFiles(_folder.Path).Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_warns_once_and_is_saved_to_when_it_can()
    {
        File.WriteAllText(_folder["blocked"], "a file where the folder should be");
        // The folder cannot be made, yet the result is not null, because null means that another
        // copy holds the lock.
        using var granted = DataFolderLock.TryAcquire(_folder["blocked"]);
        using var store = new KeyValueStore(_folder["blocked"]);
        for (var score = 1; score <= 3; score++)
        {
            store.SetInt("score", score);
            store.Flush();
        }

        Assert.NotNull(granted);
        Assert.Equal(3, store.GetInt("score"));
        Assert.Single(_warnings);

        File.Delete(_folder["blocked"]);
        // No value is set again before this, so the store must remember that its earlier saves
        // failed.
        store.Flush();
        Assert.Equal(3, new KeyValueStore(_folder["blocked"]).GetInt("score"));
    }

    [Fact]
    public void Only_one_copy_of_the_game_holds_a_folder_at_a_time()
    {
        using (var first = DataFolderLock.TryAcquire(_folder.Path))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(_folder.Path));
        }

        using var later = DataFolderLock.TryAcquire(_folder.Path);
        Assert.NotNull(later);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    [InlineData("a link to someone's file")]
    [InlineData("a link to nowhere")]
    public void A_lock_in_the_way_of_something_else_is_replaced_and_still_keeps_a_second_copy_out(string inTheWay)
    {
        var (lockFile, theirs) = (_folder["lock"], _folder["theirs"]);
        File.WriteAllText(theirs, "keep");
        if (inTheWay == "a folder")
        {
            // With something inside, the folder cannot be removed by a plain, non-recursive
            // delete.
            Directory.CreateDirectory(Path.Combine(lockFile, "inside"));
        }
        else if (inTheWay == "a pipe")
        {
            // Opening a pipe can block until somebody opens its other end, so a lock that simply
            // opened the file could hang here.
            System.Diagnostics.Process.Start("mkfifo", lockFile).WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(lockFile, inTheWay.EndsWith("nowhere") ? _folder["nowhere"] : theirs);
        }

        using (var first = DataFolderLock.TryAcquire(_folder.Path))
        {
            // A lock without a refusal is really held, not merely handed out with a reason for
            // failing.
            Assert.Null(first!.Refusal);
            Assert.Null(DataFolderLock.TryAcquire(_folder.Path));
        }

        // The link itself must have been replaced. Writing or locking through it would have
        // touched someone else's file.
        Assert.Equal("keep", File.ReadAllText(theirs));
        Assert.Null(new FileInfo(lockFile).LinkTarget);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    [InlineData("a link to nowhere")]
    public void Of_two_copies_that_find_something_in_the_way_of_the_lock_at_once_one_plays_and_the_other_stops(string inTheWay)
    {
        // Whether the two threads collide is a matter of chance, so one round would prove little.
        for (var round = 0; round < 40; round++)
        {
            var folder = Directory.CreateDirectory(_folder[$"round{round}"]).FullName;
            var lockFile = Path.Combine(folder, "lock");
            if (inTheWay == "a folder")
            {
                Directory.CreateDirectory(lockFile);
            }
            else if (inTheWay == "a pipe")
            {
                System.Diagnostics.Process.Start("mkfifo", lockFile).WaitForExit();
            }
            else
            {
                File.CreateSymbolicLink(lockFile, Path.Combine(folder, "nowhere"));
            }

            using var together = new Barrier(2);
            var locks = new DataFolderLock?[2];
            // The list is needed: enumerating the bare query twice would make new threads for the
            // Join, and those were never started.
            var copies = Enumerable.Range(0, 2).Select(copy => new Thread(() =>
            {
                together.SignalAndWait();
                locks[copy] = DataFolderLock.TryAcquire(folder);
            })).ToList();
            copies.ForEach(thread => thread.Start());
            copies.ForEach(thread => thread.Join());

            // Null means that the other copy holds the lock. A refusal would appear here as its
            // own text and fail the comparison, and sorting lets either thread win.
            Assert.Equal(["held", "stopped"], locks.Select(held => held is null ? "stopped" : held.Refusal ?? "held").Order());
            Array.ForEach(locks, held => held?.Dispose());
        }
    }

    [Fact]
    public void A_lock_that_cannot_be_made_is_refused_with_the_reason_so_that_nothing_is_saved()
    {
        File.WriteAllText(_folder["data"], "a file where the folder should be");
        using var refused = DataFolderLock.TryAcquire(_folder["data"]);

        Assert.NotEmpty(refused!.Refusal!);
        using var store = new KeyValueStore(_folder.Path, readOnly: true);
        store.SetInt("score", 1);
        store.Flush();
        // The store was opened on the good folder, so the read-only flag alone keeps the file from
        // appearing.
        Assert.False(File.Exists(Saved));
    }

    [Fact]
    public async Task A_save_swapped_for_a_link_while_it_is_read_is_never_read_through_the_link()
    {
        using (var elsewhere = new KeyValueStore(_folder["elsewhere"]))
        {
            elsewhere.SetInt("score", 666);
        }

        SaveScores(1);
        var (ours, link, swap) = (_folder["ours"], _folder["link"], _folder["swap"]);
        // The swapper keeps replacing the save itself, so it needs a copy under another name to
        // restore it from.
        File.Copy(Saved, ours);
        using var stop = new CancellationTokenSource();

        // Each rename swaps the name at once, so a reader finds our save or a link to someone else's, never nothing.
        var swapper = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                File.CreateSymbolicLink(link, Path.Combine(_folder["elsewhere"], KeyValueStore.FileName));
                File.Move(link, Saved, overwrite: true);
                File.Copy(ours, swap);
                File.Move(swap, Saved, overwrite: true);
            }
        });

        var scores = new HashSet<int>();
        for (var read = 0; read < 3000; read++)
        {
            // Read-only with a damage handler that does nothing, so the reader neither moves the
            // files nor warns. A read that meets the link may come back without a score, which is
            // fine as long as it is not 666.
            scores.Add(new KeyValueStore(_folder.Path, damaged: _ => { }, readOnly: true).GetInt("score"));
        }

        await stop.CancelAsync();
        // Awaited so that an exception in the swapper fails the test instead of leaving it to read
        // an unchanging file.
        await swapper;
        Assert.DoesNotContain(666, scores);
    }

    private void SaveScores(params int[] scores)
    {
        // A store for each score, saved as it is disposed. Each save pushes the one before it into
        // the backup, so 1, 2 leaves 2 in the file and 1 in .bak.
        foreach (var score in scores)
        {
            using var store = new KeyValueStore(_folder.Path);
            store.SetInt("score", score);
        }
    }

    // The log is shared with the tests that run beside these.
    private void Hear(string message, string stackTrace, LogKind kind)
    {
        // A warning has to name the folder to be counted here.
        if (kind == LogKind.Warning && message.Contains(_folder.Path))
        {
            _warnings.Enqueue(message);
        }
    }
}
