using System.Diagnostics;

namespace Tovarin.Tests;

/// <summary>Runs one of our programs in a process of its own.</summary>
public static class Command
{
    /// <summary>Waits for it to end. The output is what it wrote to standard output, then to standard error.</summary>
    public static (int ExitCode, string Output) Run(string assembly, string[] arguments, params (string, string)[] environment)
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

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd() + errors.Result;
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
