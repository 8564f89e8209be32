namespace Tovarin.Engine;

/// <summary>One baked file, still compressed. It is read on a background thread, and is absent until then.</summary>
internal sealed class Recording(string path)
{
    private volatile PackedSound? _sound;

    public PackedSound? Sound => _sound;

    public void Load()
    {
        try
        {
            _sound ??= PackedSound.Read(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Sound file {path} could not be read: {error.Message}");
            _sound = PackedSound.Empty;
        }
    }
}
