namespace Tovarin.Engine;

/// <summary>
/// Named values that outlive the process. Use it from one thread; the disk is written on another. When the disk cannot be
/// read or written, it says so and carries on in memory.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>The name of the store's file in its folder.</summary>
    public const string FileName = "player.json";

    private readonly SafeFile? _file;
    private StoredValues _values;
    private bool _changed;
    private StoredValues? _waiting;
    private Task _writer = Task.CompletedTask;
    private volatile bool _lastWriteFailed;

    /// <summary>Opens the store in a folder, or one that lives in memory only when the folder is null.</summary>
    /// <param name="damaged">Hears that the file could not be read. Without it, that is a warning in the log.</param>
    /// <param name="cannotSave">Hears, on any thread, why the file cannot be written. Without it, the log is warned.</param>
    /// <param name="readOnly">Reads the folder but never writes to it, because it is not ours to write.</param>
    public KeyValueStore(
        string? folder, Action<string>? damaged = null, Action<string>? cannotSave = null, bool readOnly = false)
    {
        _file = folder is null
            ? null
            : new(Path.Combine(folder, FileName), damaged ?? Log.Warning, cannotSave ?? Log.Warning, readOnly);
        _values = _file?.Read(StoredValues.Parse) ?? new StoredValues();
    }

    /// <summary>The integer under a key, or 0.</summary>
    public int GetInt(string key) => _values.Ints.GetValueOrDefault(key);

    /// <summary>The float under a key, or 0.</summary>
    public float GetFloat(string key) => _values.Floats.GetValueOrDefault(key);

    /// <summary>The text under a key, or the empty text.</summary>
    public string GetString(string key) => _values.Strings.GetValueOrDefault(key, "");

    public void SetInt(string key, int value) => Set(_values.Ints, key, value);

    public void SetFloat(string key, float value) => Set(_values.Floats, key, value);

    public void SetString(string key, string value) => Set(_values.Strings, key, value);

    /// <summary>Whether a key holds a value of any type.</summary>
    public bool Has(string key) => _values.Has(key);

    /// <summary>Deletes every key.</summary>
    public void Clear()
    {
        _values = new StoredValues();
        _changed = true;
    }

    /// <summary>Hands the changes to the background writer, all or none of them to be saved. Free when there are none.</summary>
    public void Commit()
    {
        if (!_changed || _file is null)
        {
            return;
        }

        _changed = false;

        // A slow disk skips to the newest values instead of building up a queue.
        if (Interlocked.Exchange(ref _waiting, _values.Copy()) is null)
        {
            _writer = _writer.ContinueWith(WriteWaiting, TaskScheduler.Default);
        }
    }

    /// <summary>Commits and waits for the writer. What could not be saved earlier is tried again.</summary>
    public void Flush()
    {
        _changed |= _lastWriteFailed;
        Commit();
        _writer.Wait();
    }

    public void Dispose() => Flush();

    private void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
        {
            return;
        }

        _values.Remove(key);
        table[key] = value;
        _changed = true;
    }

    private void WriteWaiting(Task earlier) => _lastWriteFailed = !_file!.Write(Interlocked.Exchange(ref _waiting, null)!.Write);
}
