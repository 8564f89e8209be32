using System.Diagnostics;

namespace Tovarin.Tests;

/// <summary>The real executable on a data folder, on SDL's drivers that need no display or sound card, so that it plays on.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;

    /// <param name="redirection">What the shell does with its standard streams, such as "2>/dev/full".</param>
    public GameProcess(string folder, string redirection = "")
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var game = Path.Combine(AppContext.BaseDirectory, "Tovarin.dll");
        var start = new ProcessStartInfo(
            "/bin/sh", ["-c", $"exec \"$0\" \"$1\" --data-dir \"$2\" {redirection}", dotnet, game, folder])
        {
            RedirectStandardError = redirection == "",
        };
        start.Environment["SDL_VIDEO_DRIVER"] = "dummy";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        _process = Process.Start(start)!;
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>What it wrote to standard error, once it has ended.</summary>
    public string Errors => _process.StartInfo.RedirectStandardError ? _process.StandardError.ReadToEnd() : "";

    /// <summary>Waits for it to end by itself, and says whether it did in time.</summary>
    public bool WaitForExit(TimeSpan time) => _process.WaitForExit(time);

    /// <summary>Asks it to close, as a desktop's log-out does, and gives its exit code.</summary>
    public int Close()
    {
        Process.Start("kill", ["-TERM", $"{_process.Id}"])!.WaitForExit();
        Assert.True(_process.WaitForExit(30_000), "It did not close");
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }
}
