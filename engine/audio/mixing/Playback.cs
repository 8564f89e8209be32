namespace Tovarin.Engine;

/// <summary>Decodes one sound a block at a time, just ahead of where it is played. A loop starts its next pass afresh.</summary>
internal sealed class Playback
{
    // A power of two, and far more than one block ahead of the frame that is read.
    private const int RingFrames = 2048;

    private readonly SoundDecoder _decoder = new();
    private readonly float[] _ring = new float[RingFrames * 2];
    private readonly float[] _block = new float[Prediction.BlockFrames * 2];
    private PackedSound _sound = PackedSound.Empty;

    /// <summary>The frames decoded so far, counting every pass of a loop. The ring holds the last few thousand.</summary>
    public long Decoded { get; private set; }

    /// <summary>Starts from the beginning.</summary>
    public void Start(PackedSound sound)
    {
        (_sound, Decoded) = (sound, 0);
        _decoder.Start(sound);
    }

    public float Left(long frame) => _ring[(int)(frame & (RingFrames - 1)) * 2];

    public float Right(long frame) => _ring[(int)(frame & (RingFrames - 1)) * 2 + 1];

    /// <summary>Decodes until this frame can be read.</summary>
    public void DecodeThrough(long frame)
    {
        while (Decoded <= frame)
        {
            DecodeNext();
        }
    }

    private void DecodeNext()
    {
        var count = _decoder.DecodeBlock(_block);
        if (count == 0 && _sound.Loops && _sound.Frames > 0)
        {
            _decoder.Start(_sound);
            count = _decoder.DecodeBlock(_block);
        }
        else if (count == 0)
        {
            // After a single sound's end comes silence.
            Array.Clear(_block);
            count = Prediction.BlockFrames;
        }

        for (var i = 0; i < 2 * count; i += 2)
        {
            var at = (int)(Decoded++ & (RingFrames - 1)) * 2;
            (_ring[at], _ring[at + 1]) = (_block[i], _block[i + 1]);
        }
    }
}
