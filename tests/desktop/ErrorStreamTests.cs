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
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var game = Path.Combine(AppContext.BaseDirectory, "Tovarin.dll");
        var start = new ProcessStartInfo("/bin/sh", ["-c", $"exec \"$0\" \"$1\" --data-dir \"$2\" {redirection}", dotnet, game, _folder.Path]);
        start.Environment["SDL_VIDEO_DRIVER"] = "dummy";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var process = Process.Start(start)!;

        // Its first error line comes about a second in, when the update check answers; the time played is saved every five.
        var saved = _folder["player.json"];
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(saved) && File.ReadAllText(saved).Contains("\"seconds_played\"")))
        {
            Assert.False(process.HasExited, $"It ended with {(process.HasExited ? process.ExitCode : 0)}");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "It played no five seconds");
            Thread.Sleep(100);
        }

        Process.Start("kill", ["-TERM", $"{process.Id}"])!.WaitForExit();
        Assert.True(process.WaitForExit(30_000));

        Assert.Equal(0, process.ExitCode);

        // A stream that was closed must not lend its number to a file of the game's, which its lines would then go into.
        Assert.All(Directory.GetFiles(_folder.Path), file => Assert.DoesNotContain("Error:", File.ReadAllText(file)));
    }
}
