using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovarin.Playtest;

/// <summary>The one JSON object that a command prints as its last line.</summary>
public static class Report
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Prints the report, and returns the exit code.</summary>
    public static int Print<T>(T report, bool passed)
    {
        Console.WriteLine(JsonSerializer.Serialize(report, Json));
        return passed ? 0 : 1;
    }

    /// <summary>Runs this program once for each command line, so that each has a fresh game, and reads their reports.</summary>
    public static T[] FromProcesses<T>(IEnumerable<string[]> commandLines)
    {
        var lines = commandLines.ToArray();
        var reports = new T[lines.Length];
        var limit = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, lines.Length, limit, i => reports[i] = FromProcess<T>(lines[i]));
        return reports;
    }

    /// <summary>Starts this program again, for the caller to read its output.</summary>
    public static Process StartProcess(string[] arguments)
    {
        var name = typeof(Report).Assembly.GetName().Name + (OperatingSystem.IsWindows() ? ".exe" : "");
        var program = Path.Combine(AppContext.BaseDirectory, name);
        return Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
    }

    private static T FromProcess<T>(string[] arguments)
    {
        using var process = StartProcess(arguments);
        var last = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
        process.WaitForExit();
        return last.StartsWith('{')
            ? JsonSerializer.Deserialize<T>(last, Json)!
            : throw new PlaytestException($"\"{string.Join(' ', arguments)}\" ended with code {process.ExitCode} and no report");
    }
}
