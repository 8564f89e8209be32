namespace Tovarin.Engine;

/// <summary>One playing of a sound group. Keep it as <c>SoundHandle?</c> and end it with <c>handle?.Stop()</c>.</summary>
public readonly struct SoundHandle
{
    private readonly Mixer? _mixer;
    private readonly long _serial;

    internal SoundHandle(Mixer mixer, long serial)
    {
        _mixer = mixer;
        _serial = serial;
    }

    /// <summary>Fades the sound out. Does nothing once it has ended or been stopped.</summary>
    public void Stop() => _mixer?.Stop(_serial);
}
