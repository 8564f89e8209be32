using System.Diagnostics;

namespace Tovarin.Tests;

/// <summary>Runs one of our programs in a process of its own.</summary>
public static class Command
{
    /// <summary>Waits for it to end. The output is what it wrote to standard output, then to standard error.</summary>
    public static (int ExitCode, string Output) Run(string assembly, string[] arguments, params (string, string)[] environment)
    {
        using var process = Start(assembly, arguments, environment);
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd() + errors.Result;
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    /// <summary>
    /// Lets it run until the condition holds or the time is up, then ends it. The output is what it wrote to standard
    /// error by then, and whether the condition held.
    /// </summary>
    public static (bool Held, string Errors) RunUntil(
        string assembly, string[] arguments, Func<bool> condition, TimeSpan limit, params (string, string)[] environment)
    {
        using var process = Start(assembly, arguments, environment);
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < limit && !process.HasExited)
        {
            Thread.Sleep(50);
        }

        var held = condition();
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return (held, errors.Result);
    }

    private static Process Start(string assembly, string[] arguments, (string, string)[] environment)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [assembly, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return Process.Start(start)!;
    }
}
