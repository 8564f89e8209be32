using System.Diagnostics;

namespace Tovarin.Tests;

/// <summary>A file system of its own, of a few hundred kilobytes, that a test can fill to the last byte.</summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> s_refusal = new(Probe);

    public SmallDisk(int kilobytes)
    {
        if (Mount(Path, kilobytes) is { } refusal)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException(refusal);
        }
    }

    /// <summary>Why no such disk can be had on this system, or null when it can.</summary>
    public static string? Refusal => s_refusal.Value;

    public string Path { get; } = Directory.CreateTempSubdirectory("tovarin-disk-").FullName;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Takes every byte that is left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        // Lazily, so that a file that the game left open cannot keep the disk mounted.
        Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static string? Probe()
    {
        var trial = Directory.CreateTempSubdirectory("tovarin-disk-").FullName;
        var refusal = Mount(trial, 64);
        Run("umount", trial);
        Directory.Delete(trial);
        return refusal;
    }

    private static string? Mount(string folder, int kilobytes) =>
        !OperatingSystem.IsLinux() ? "Only Linux lends a small disk in memory."
        : Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder) is { Length: > 0 } refusal
        ? $"A small disk could not be mounted, which needs the right to mount: {refusal}"
        : null;

    /// <summary>Runs a system command and gives what it said when it failed, or the empty text.</summary>
    private static string Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? "" : said.Trim() is { Length: > 0 } text ? text : $"{command} failed";
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            return missing.Message;
        }
    }
}

/// <summary>An isolated fact that needs a small disk, and is skipped, with the reason, where none can be had.</summary>
public sealed class IsolatedFactOnSmallDiskAttribute : IsolatedFactAttribute
{
    public IsolatedFactOnSmallDiskAttribute() => Skip = SmallDisk.Refusal!;
}
