using System.Text.Json;

namespace Tovarin.Engine;

/// <summary>
/// A JSON file that survives the process being killed at any moment: a later read finds the old contents or the new.
/// Trouble is reported and never thrown. The native module compiles this file too.
/// </summary>
/// <param name="damaged">Hears that the file could not be read, and what was used in its place.</param>
/// <param name="cannotSave">Hears why changes are not reaching the disk.</param>
/// <param name="readOnly">Writes nothing, nor sets damage aside: the folder may be another copy's of the game.</param>
internal sealed class SafeFile(string path, Action<string> damaged, Action<string> cannotSave, bool readOnly = false)
{
    private readonly string _lastGood = path + ".bak";
    private readonly string _temporary = path + ".tmp";
    private bool _holdsDamage;
    private bool _warnedOfWriting;

    /// <summary>Whether an exception is the file system saying no, and not a fault of ours.</summary>
    public static bool IsRefusal(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Reads the file, else the last good one, else null. <paramref name="parse"/> throws at a wrong shape.</summary>
    public T? Read<T>(Func<JsonElement, T> parse)
        where T : class
    {
        var damage = new List<string>();
        var contents = TryRead(path, parse, damage) ?? TryRead(_lastGood, parse, damage);
        if (_holdsDamage)
        {
            cannotSave(string.Join(" ", damage));
        }
        else if (damage.Count > 0)
        {
            damaged(string.Join(" ", damage) + (contents is null ? " Starting afresh." : " The last good copy is used."));
        }

        return contents;
    }

    /// <summary>Replaces the contents, and says whether they are on disk.</summary>
    public bool Write(Action<Utf8JsonWriter> write)
    {
        if (_holdsDamage || readOnly)
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = PlainFile.CreateNew(_temporary))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
                {
                    write(json);
                }

                stream.Flush(flushToDisk: true);
            }

            // A rename replaces a link rather than writing through it, but it cannot replace a folder.
            if (Directory.Exists(_lastGood))
            {
                PlainFile.Remove(_lastGood);
            }

            // Between these two renames only the last good copy exists, and that is what a read falls back on.
            if (PlainFile.Exists(path))
            {
                File.Move(path, _lastGood, overwrite: true);
            }

            File.Move(_temporary, path);
            _warnedOfWriting = false;
            return true;
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            if (!_warnedOfWriting)
            {
                _warnedOfWriting = true;
                var folder = Path.GetDirectoryName(path);
                cannotSave($"Cannot save in {folder}, so changes last only until the game closes: {exception.Message}");
            }

            return false;
        }
    }

    private T? TryRead<T>(string file, Func<JsonElement, T> parse, List<string> damage)
        where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(PlainFile.Read(file));
            return parse(document.RootElement);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception exception) when (IsRefusal(exception) || exception is InvalidDataException
            || exception is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            damage.Add(SetAside(file, exception.Message.TrimEnd('.')));
            return null;
        }
    }

    private string SetAside(string file, string reason)
    {
        if (readOnly)
        {
            return $"{file} cannot be read, and is left as it is: {reason}.";
        }

        try
        {
            var aside = PlainFile.SetAside(file, path);
            return $"{file} cannot be read and was set aside as {Path.GetFileName(aside)}: {reason}.";
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            // Someone may yet rescue what is in it, so it is never written over.
            _holdsDamage = true;
            return $"{file} can be neither read nor set aside, so changes last only until the game closes: {reason}.";
        }
    }
}
