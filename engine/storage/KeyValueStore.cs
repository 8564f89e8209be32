namespace Tovarin.Engine;

/// <summary>
/// Named values that outlive the process. Use it from one thread; the disk is written on another. When the disk cannot be
/// read or written, it says so and carries on in memory.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>The name of the store's file in its folder.</summary>
    public const string FileName = "player.json";

    private readonly SafeFile? file;
    private StoredValues values;
    private bool changed;
    private StoredValues? waiting;
    private Task writer = Task.CompletedTask;
    private volatile bool lastWriteFailed;

    /// <summary>Opens the store in a folder, or one that lives in memory only when the folder is null.</summary>
    /// <param name="damaged">Hears that the file could not be read. Without it, that is a warning in the log.</param>
    /// <param name="cannotSave">Hears, on any thread, why the file cannot be written. Without it, the log is warned.</param>
    public KeyValueStore(string? folder, Action<string>? damaged = null, Action<string>? cannotSave = null)
    {
        file = folder is null ? null : new(Path.Combine(folder, FileName), damaged ?? Log.Warning, cannotSave ?? Log.Warning);
        values = file?.Read(StoredValues.Parse) ?? new StoredValues();
    }

    /// <summary>The integer under a key, or 0.</summary>
    public int GetInt(string key) => values.Ints.GetValueOrDefault(key);

    /// <summary>The float under a key, or 0.</summary>
    public float GetFloat(string key) => values.Floats.GetValueOrDefault(key);

    /// <summary>The text under a key, or the empty text.</summary>
    public string GetString(string key) => values.Strings.GetValueOrDefault(key, "");

    public void SetInt(string key, int value) => Set(values.Ints, key, value);

    public void SetFloat(string key, float value) => Set(values.Floats, key, value);

    public void SetString(string key, string value) => Set(values.Strings, key, value);

    /// <summary>Whether a key holds a value of any type.</summary>
    public bool Has(string key) => values.Has(key);

    /// <summary>Deletes every key.</summary>
    public void Clear()
    {
        values = new StoredValues();
        changed = true;
    }

    /// <summary>Hands the changes to the background writer, all or none of them to be saved. Free when there are none.</summary>
    public void Commit()
    {
        if (!changed || file is null)
        {
            return;
        }

        changed = false;

        // A slow disk skips to the newest values instead of building up a queue.
        if (Interlocked.Exchange(ref waiting, values.Copy()) is null)
        {
            writer = writer.ContinueWith(WriteWaiting, TaskScheduler.Default);
        }
    }

    /// <summary>Commits and waits for the writer. What could not be saved earlier is tried again.</summary>
    public void Flush()
    {
        changed |= lastWriteFailed;
        Commit();
        writer.Wait();
    }

    public void Dispose() => Flush();

    private void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
        {
            return;
        }

        values.Remove(key);
        table[key] = value;
        changed = true;
    }

    private void WriteWaiting(Task earlier) => lastWriteFailed = !file!.Write(Interlocked.Exchange(ref waiting, null)!.Write);
}
