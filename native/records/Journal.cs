using Tovarin.Engine;

namespace Tovarin.Native;

/// <summary>JSON lines that never leave the machine. A full file replaces the one before it, so there are two at most.</summary>
internal sealed class Journal(string? path, IModuleHost host)
{
    private const int FullSize = 256 * 1024;

    private readonly Lock _gate = new();

    /// <summary>Adds a line with the time, who wrote it, what kind of thing happened, and its details.</summary>
    public void Add(string source, string kind, params (string Key, object? Value)[] details)
    {
        if (path is null)
        {
            return;
        }

        var time = host.Now.ToString("O");
        var line = Json.Bytes(json => Json.WriteObject(json, [("time", time), ("source", source), ("kind", kind), .. details]));
        if (line.Length >= FullSize)
        {
            Add(source, kind, ("bytes_left_out", line.Length));
            return;
        }

        lock (_gate)
        {
            Append(path, [.. line, (byte)'\n']);
        }
    }

    private static void Append(string path, byte[] line)
    {
        try
        {
            using var stream = Open(path, line.Length);
            stream.Position = Math.Max(0, stream.Length - 1);

            // A line that a full disk cut short must not take this one with it.
            stream.Write(stream.Length > 0 && stream.ReadByte() != '\n' ? [(byte)'\n', .. line] : line);
        }
        catch (Exception exception) when (SafeFile.IsRefusal(exception))
        {
            // The player loses nothing by a dropped line, and hears of a bad disk from the files that matter.
        }
    }

    /// <summary>The journal, with room for a line. Only a plain file of ours is written to; anything else is replaced.</summary>
    private static FileStream Open(string path, int room)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        FileStream? journal = null;
        try
        {
            journal = PlainFile.OpenPlain(path, FileAccess.ReadWrite);
        }
        catch (SharedFileException)
        {
            // Its other name may be anywhere, so it is never written to, and what is in it is kept.
            PlainFile.SetAside(path, path);
        }
        catch (Exception exception) when (exception is InvalidDataException or FileNotFoundException)
        {
        }

        if (journal is not null && journal.Length + room > FullSize)
        {
            journal.Dispose();
            File.Move(path, Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);
            journal = null;
        }

        return journal ?? PlainFile.CreateNew(path, FileAccess.ReadWrite);
    }
}
