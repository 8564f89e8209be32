namespace Tovarin.Engine;

/// <summary>Keeps two copies of the game from saving over each other. The system lets go of it when the process dies.</summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream? _held;

    private DataFolderLock(FileStream? held) => _held = held;

    // What opening a locked file fails with: a sharing violation on Windows, EWOULDBLOCK elsewhere.
    private static int InUse => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>
    /// Takes the folder, or returns null when another copy has it. A folder that cannot be written is granted: there is
    /// nothing in it to spoil, and the store is the one to say so.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(File.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write));
        }
        catch (Exception exception) when (SafeFile.IsRefusal(exception))
        {
            return exception.HResult == InUse ? null : new DataFolderLock(null);
        }
    }

    public void Dispose() => _held?.Dispose();
}
