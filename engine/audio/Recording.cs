namespace Tovarin.Engine;

/// <summary>The samples of one baked file. They are read on a background thread, and are absent until then.</summary>
internal sealed class Recording(string path)
{
    private volatile short[]? _samples;

    public short[]? Samples => _samples;

    public void Load()
    {
        try
        {
            _samples ??= WaveFile.Read(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Sound file {path} could not be read: {error.Message}");
            _samples = [];
        }
    }
}
