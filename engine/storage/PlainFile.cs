using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Tovarin.Engine;

/// <summary>
/// The only kind of file that the game reads or writes in its data folder: a plain one of a sane size, under our own name.
/// Whatever else lies there (a link, a folder, a pipe, a device) is never opened, because it could point anywhere, never end
/// or never answer. The native module compiles this file too.
/// </summary>
internal static class PlainFile
{
    /// <summary>Far more than any file of ours holds: a player's data is a few kilobytes.</summary>
    public const int LargestSize = 4 * 1024 * 1024;

    /// <summary>Whether anything at all lies at a path, a link to nowhere included.</summary>
    public static bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>The whole of a plain file, without a byte-order mark. Anything else throws <see cref="InvalidDataException"/>.</summary>
    public static byte[] Read(string path)
    {
        using var stream = OpenPlain(path, FileAccess.Read);
        // One byte more than it claims, so that a file that goes on is caught.
        var contents = new byte[Math.Min(stream.Length, LargestSize) + 1];
        var length = stream.ReadAtLeast(contents, contents.Length, throwOnEndOfStream: false);
        if (length == contents.Length)
        {
            throw new InvalidDataException("it grew while it was read");
        }

        // An editor may have put a mark in front, and it means nothing to a reader of UTF-8.
        var start = contents.AsSpan(0, length).StartsWith("\uFEFF"u8) ? 3 : 0;
        return contents[start..length];
    }

    /// <summary>
    /// Opens a plain file of a sane size that lies at a path. What the open file is counts, not what the name showed a moment
    /// before: the name may be swapped for a link or a pipe at any time. Anything else throws <see cref="InvalidDataException"/>
    /// with the reason, and nothing there <see cref="FileNotFoundException"/>.
    /// </summary>
    public static FileStream OpenPlain(string path, FileAccess access)
    {
        var handle = OpenAsItIs(path, access);
        try
        {
            if ((File.GetAttributes(handle) & FileAttributes.Directory) != 0)
            {
                throw new InvalidDataException("it is a folder");
            }

            var stream = new FileStream(handle, access, bufferSize: 0);

            // Pipes and devices claim no size, so an empty file is never read: it could be one, and never end.
            var length = stream.CanSeek ? stream.Length : 0;
            return length == 0 ? throw new InvalidDataException("it is empty, or not a plain file")
                : length > LargestSize ? throw new InvalidDataException($"it holds {length} bytes")
                : stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // The name is opened without following a link and without waiting for a writer at the other end of a pipe, so that only
    // the open file is left to look at. Windows has no such pipes, and there the name is looked at first.
    private static SafeFileHandle OpenAsItIs(string path, FileAccess access)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileInfo(path).LinkTarget is not null ? throw new InvalidDataException("it is a link")
                : File.OpenHandle(path, FileMode.Open, access, FileShare.Read);
        }

        // The flags of open(2), which differ between the systems and, for Linux, between processors.
        var macOS = OperatingSystem.IsMacOS();
        var readWrite = access == FileAccess.Read ? 0 : 2;
        var noFollow = macOS ? 0x100 : RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.X86 ? 0x20000 : 0x8000;
        var noWaiting = macOS ? 0x4 : 0x800;
        var closeOnExec = macOS ? 0x1000000 : 0x80000;
        var descriptor = open(Encoding.UTF8.GetBytes(path + "\0"), readWrite | noFollow | noWaiting | closeOnExec);
        if (descriptor >= 0)
        {
            return new SafeFileHandle(descriptor, ownsHandle: true);
        }

        var error = Marshal.GetLastPInvokeError();
        return new FileInfo(path).LinkTarget is not null ? throw new InvalidDataException("it is a link")
            : Directory.Exists(path) ? throw new InvalidDataException("it is a folder")
            : !Exists(path) ? throw new FileNotFoundException($"Nothing lies at {path}", path)
            : throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    /// <summary>
    /// A new file under a name of ours. What lay there is removed first, so that the writing never goes through a link or into
    /// a file that someone else keeps open.
    /// </summary>
    public static FileStream CreateNew(string path, FileAccess access = FileAccess.Write)
    {
        Remove(path);
        return new FileStream(path, FileMode.CreateNew, access, FileShare.None, bufferSize: 0);
    }

    /// <summary>Removes a link, pipe or file, or sets a folder aside: none of them is anything that we could rescue.</summary>
    public static void Remove(string path)
    {
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            SetAside(path, path);
        }
        else
        {
            File.Delete(path);
        }
    }

    /// <summary>Renames what lies at a path to the first free name after <paramref name="name"/>, and gives the name used.</summary>
    public static string SetAside(string path, string name)
    {
        var aside = name + ".damaged";
        for (var number = 2; Exists(aside); number++)
        {
            aside = $"{name}.damaged{number}";
        }

        // A folder moves as a folder, and a link as itself, never its target.
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }
}
