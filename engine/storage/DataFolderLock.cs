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
            return new DataFolderLock(Take(Path.Combine(folder, FileName)), null);
        }
        catch (Exception exception) when (SafeFile.IsRefusal(exception))
        {
            return exception.HResult == InUse ? null : new DataFolderLock(null, exception.Message);
        }
    }

    public void Dispose() => _held?.Dispose();

    private static FileStream Take(string path)
    {
        // Reading and writing, because opening a pipe so waits for nobody.
        if (new FileInfo(path).LinkTarget is null && !Directory.Exists(path))
        {
            try
            {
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
        }

        // What lies there is no lock of ours (a link, a folder, a pipe, a file that we may not write), and holding it would
        // keep nobody out.
        return PlainFile.CreateNew(path, FileAccess.ReadWrite);
    }
}
