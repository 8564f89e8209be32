/*
 * Starts real game processes on a shared data folder and checks that only one of them gets to play
 * and that the other changes nothing there. The first test lets two copies race for the lock; the
 * second holds the lock itself, so that the copy it starts is bound to lose.
 */
namespace Tovarin.Tests.Desktop;

/// <summary>Two real copies of the game on one data folder.</summary>
public sealed class TwoCopiesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("nothing")]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void Of_two_copies_started_together_one_plays_and_the_other_says_so_and_stops(string inTheWay)
    {
        // Which copy wins is a matter of timing, so the race is run three times, each in a new
        // folder.
        for (var pair = 0; pair < 3; pair++)
        {
            var folder = Directory.CreateDirectory(_folder[$"pair{pair}"]).FullName;
            var lockFile = Path.Combine(folder, "lock");
            if (inTheWay == "a pipe")
            {
                System.Diagnostics.Process.Start("mkfifo", lockFile).WaitForExit();
            }
            else if (inTheWay == "a folder")
            {
                Directory.CreateDirectory(lockFile);
            }

            using var first = new GameProcess(folder);
            using var second = new GameProcess(folder);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!first.HasExited && !second.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60))
            {
                Thread.Sleep(50);
            }

            // The one that lost may yet be on its way out while the other is asked whether it plays.
            Thread.Sleep(500);
            // If neither has stopped, the second is taken for the loser and the first check fails;
            // if both have, the first is, and the check on the winner fails.
            var (loser, winner) = first.HasExited ? (first, second) : (second, first);

            Assert.True(loser.HasExited, "Neither copy stopped");
            Assert.Equal(1, loser.ExitCode);
            Assert.StartsWith("Tovarin is already running", loser.Errors);
            Assert.False(winner.HasExited, "Both copies stopped");
            Assert.Equal(0, winner.Close());
        }
    }

    [Theory]
    [InlineData("player.json")]
    [InlineData("purchases.json")]
    [InlineData("scores.json")]
    public void A_second_copy_leaves_the_damaged_saves_of_the_first_as_they_are(string damaged)
    {
        // This copy must be gone before the snapshot, or it could still write to the folder
        // afterwards.
        using (var earlier = new GameProcess(_folder.Path))
        {
            Thread.Sleep(3000);
            Assert.Equal(0, earlier.Close());
        }

        File.WriteAllText(_folder[damaged], "{ damaged");
        var before = Snapshot();
        using var held = DataFolderLock.TryAcquire(_folder.Path);

        using var second = new GameProcess(_folder.Path);
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(60)));

        Assert.Equal((1, before), (second.ExitCode, Snapshot()));
    }

    /// <summary>
    /// The lock file is left out, as it is no save. Names are part of the text, so a damaged file
    /// that was set aside under another name would show.
    /// </summary>
    private string Snapshot() => string.Join(
        "\n", Directory.GetFiles(_folder.Path).Where(file => !file.EndsWith("lock")).Order().Select(file => $"{Path.GetFileName(file)} {File.ReadAllText(file)}"));
}
