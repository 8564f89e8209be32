using System.Runtime.InteropServices;
using System.Text;

namespace Tovarin.Engine;

/// <summary>Keeps two copies of the game from saving over each other. The system lets go of it when the process dies.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FileName = "lock";

    private readonly FileStream? _held;

    private DataFolderLock(FileStream? held, string? refusal) => (_held, Refusal) = (held, refusal);

    /// <summary>Why the folder could not be taken, or null when it is held. A copy without it must write nothing there.</summary>
    public string? Refusal { get; }

    // What opening a locked file fails with: a sharing violation on Windows, EWOULDBLOCK elsewhere.
    private static int InUse => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>
    /// Takes the folder, or returns null when another copy has it. A folder that cannot be taken for another reason is
    /// given as refused: the game may play from it, but must not save.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(Take(folder), null);
        }
        catch (Exception exception) when (SafeFile.IsRefusal(exception))
        {
            return exception.HResult == InUse ? null : new DataFolderLock(null, exception.Message);
        }
    }

    public void Dispose() => _held?.Dispose();

    private static FileStream Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (TryHold(path) is { } held)
        {
            return held;
        }

        // What lies there is no lock of ours (a link, a folder, a pipe, a file that we may not write), and holding it would
        // keep nobody out. It is replaced while the folder itself is held, and looked at again then: two copies that both
        // found it must not each put a lock of their own in its place, nor take away the one that the other has just made.
        using var replacing = HoldFolder(folder);
        for (var tries = 0; tries < 3; tries++)
        {
            if (TryHold(path) is { } made)
            {
                return made;
            }

            PlainFile.Remove(path);
        }

        throw new IOException($"Something keeps taking the place of {path}");
    }

    // The lock file, held, or null when what lies there is not a plain file that we can write.
    private static FileStream? TryHold(string path)
    {
        if (new FileInfo(path).LinkTarget is not null || Directory.Exists(path))
        {
            return null;
        }

        try
        {
            // Reading and writing, because opening a pipe so waits for nobody.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            if (stream.CanSeek)
            {
                return stream;
            }

            stream.Dispose();
        }
        catch (Exception exception) when (SafeFile.IsRefusal(exception) && exception.HResult != InUse)
        {
        }

        return null;
    }

    // Holds the folder for as long as a lock is being replaced in it, waiting for any other copy that is doing the same. The
    // system lets go of it when the process dies. Windows has none of the things that make a replacement necessary but a
    // folder, and goes without.
    private static FolderHold HoldFolder(string folder)
    {
        const int LOCK_EX = 2;
        if (OperatingSystem.IsWindows())
        {
            return new(-1);
        }

        var descriptor = open(Encoding.UTF8.GetBytes(folder + "\0"), 0);
        if (descriptor < 0 || flock(descriptor, LOCK_EX) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            _ = descriptor >= 0 ? close(descriptor) : 0;
            throw new IOException($"{folder} cannot be held: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }

        return new(descriptor);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);

    private readonly struct FolderHold(int descriptor) : IDisposable
    {
        public void Dispose() => _ = descriptor >= 0 ? close(descriptor) : 0;
    }
}
