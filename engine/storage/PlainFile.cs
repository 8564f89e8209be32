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
    /// with the reason, and nothing there <see cref="FileNotFoundException"/>. A file opened for writing that has another
    /// name as well throws <see cref="SharedFileException"/>.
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

            if (access != FileAccess.Read && NamesOf(handle) > 1)
            {
                throw new SharedFileException();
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

    // The flags of open(2) that say not to follow a link, not to wait and not to hand the file to a child. They differ between
    // the systems and, for Linux, between processors: the older ones kept values of their own, the later took the generic
    // ones. Null where they are not known.
    private static readonly (int NoFollow, int NoWaiting, int CloseOnExec)? s_openFlags =
        OperatingSystem.IsMacOS() ? (0x100, 0x4, 0x1000000)
        : OperatingSystem.IsFreeBSD() ? (0x100, 0x4, 0x100000)
        : !OperatingSystem.IsLinux() ? null
        : RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.Arm or Architecture.Armv6 or Architecture.Arm64 or Architecture.Ppc64le => (0x8000, 0x800, 0x80000),
            Architecture.X86 or Architecture.X64 or Architecture.RiscV64 or Architecture.LoongArch64 or Architecture.S390x =>
                (0x20000, 0x800, 0x80000),
            _ => null,
        };

    // The name is opened without following a link and without waiting for a writer at the other end of a pipe, so that only
    // the open file is left to look at. Windows has no such pipes, and there, as on a system whose flags we do not know, the
    // name is looked at first: a link is refused, and so is anything that is not a plain file with something in it, which a
    // pipe never is.
    private static SafeFileHandle OpenAsItIs(string path, FileAccess access)
    {
        if (OperatingSystem.IsWindows() || s_openFlags is not var (noFollow, noWaiting, closeOnExec))
        {
            var named = new FileInfo(path);
            return named.LinkTarget is not null ? throw new InvalidDataException("it is a link")
                : !OperatingSystem.IsWindows() && named.Exists && named.Length == 0
                    ? throw new InvalidDataException("it is empty, or not a plain file")
                : File.OpenHandle(path, FileMode.Open, access, FileShare.Read);
        }

        var readWrite = access == FileAccess.Read ? 0 : 2;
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

    /// <summary>
    /// How many names an open file has, or 1 where the system cannot say. A file of ours has one: a second is a hard link,
    /// and what is written to the file is written under that name too, which may be anywhere.
    /// </summary>
    public static long NamesOf(SafeFileHandle handle)
    {
        var facts = new byte[256];
        try
        {
            if (OperatingSystem.IsWindows())
            {
                // BY_HANDLE_FILE_INFORMATION has the count after three times, the volume and the size.
                return GetFileInformationByHandle(handle, facts) ? BitConverter.ToUInt32(facts, 40) : 1;
            }

            var descriptor = (int)handle.DangerousGetHandle();
            if (OperatingSystem.IsLinux())
            {
                // statx has one layout on every processor; the count is its fifth word.
                const int AT_EMPTY_PATH = 0x1000, STATX_NLINK = 0x4;
                return statx(descriptor, [0], AT_EMPTY_PATH, STATX_NLINK, facts) == 0 ? BitConverter.ToUInt32(facts, 16) : 1;
            }

            // The stat of 64-bit inode numbers: macOS keeps a 16-bit count after the device and the mode, FreeBSD a 64-bit
            // one after the device and the inode.
            return OperatingSystem.IsMacOS() ? (fstatMac(descriptor, facts) == 0 ? BitConverter.ToUInt16(facts, 6) : 1)
                : OperatingSystem.IsFreeBSD() ? (fstat(descriptor, facts) == 0 ? BitConverter.ToInt64(facts, 16) : 1)
                : 1;
        }
        catch (EntryPointNotFoundException)
        {
            // An older C library, which leaves the question open.
            return 1;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int directory, byte[] path, int flags, uint mask, byte[] facts);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(int descriptor, byte[] facts);

    // Intel Macs name the call of 64-bit inode numbers apart; on Arm it is the only one.
    private static int fstatMac(int descriptor, byte[] facts) =>
        RuntimeInformation.ProcessArchitecture == Architecture.X64 ? fstatInode64(descriptor, facts) : fstat(descriptor, facts);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int fstatInode64(int descriptor, byte[] facts);

    [DllImport("kernel32", SetLastError = true)]
    private static extern bool GetFileInformationByHandle(SafeFileHandle handle, byte[] facts);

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

/// <summary>A plain file that has another name besides ours, which writing to it would write to as well.</summary>
internal sealed class SharedFileException() : IOException("it has another name, and may belong to someone else");
