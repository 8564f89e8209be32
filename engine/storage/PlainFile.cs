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

    /// <summary>Why what lies at a path is not a file to read, or null when it is one. Nothing there is no trouble.</summary>
    public static string? TroubleWith(string path)
    {
        var entry = new FileInfo(path);
        return entry.LinkTarget is not null ? "it is a link"
            : Directory.Exists(path) ? "it is a folder"
            : !entry.Exists ? null

            // Pipes and devices claim no size, so an empty file is never opened: it could be one, and be waited on for ever.
            : entry.Length == 0 ? "it is empty, or not a plain file"
            : entry.Length > LargestSize ? $"it holds {entry.Length} bytes"
            : null;
    }

    /// <summary>The whole of a plain file, without a byte-order mark. Anything else throws <see cref="InvalidDataException"/>.</summary>
    public static byte[] Read(string path)
    {
        if (TroubleWith(path) is { } trouble)
        {
            throw new InvalidDataException(trouble);
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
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
