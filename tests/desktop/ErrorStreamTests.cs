using System.Diagnostics;

namespace Tovarin.Tests.Desktop;

/// <summary>Starts the real executable, with nowhere for its error lines to go, and plays until a signal closes it.</summary>
public sealed class ErrorStreamTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("2>/dev/full")]
    [InlineData("2>&-")]
    [InlineData("2>&- 1>&-")]
    public void A_game_whose_error_lines_cannot_be_written_plays_and_closes_in_good_order(string redirection)
    {
        using var game = new GameProcess(_folder.Path, redirection);

        // Its first error line comes about a second in, when the update check answers; the time played is saved every five.
        var saved = _folder["player.json"];
        var clock = Stopwatch.StartNew();
        while (!SavedSoFar(saved).Contains("\"seconds_played\""))
        {
            Assert.False(game.HasExited, $"It ended with {(game.HasExited ? game.ExitCode : 0)}");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "It played no five seconds");
            Thread.Sleep(100);
        }

        Assert.Equal(0, game.Close());

        // Nor may its lines end up in a file of the game's, which a closed stream's number could be lent to.
        Assert.All(Directory.GetFiles(_folder.Path), file => Assert.DoesNotContain("Error:", File.ReadAllText(file)));
    }

    [Theory]
    [InlineData("2>/dev/full")]
    [InlineData("2>&-")]
    public void A_second_copy_that_cannot_say_why_it_stops_still_stops_with_its_code(string redirection)
    {
        using var first = DataFolderLock.TryAcquire(_folder.Path);
        using var second = new GameProcess(_folder.Path, redirection);

        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(1, second.ExitCode);
    }

    // A save is replaced by a rename, and for a moment there is only its last good copy.
    private static string SavedSoFar(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }
}
