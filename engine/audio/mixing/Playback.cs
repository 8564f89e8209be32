namespace Tovarin.Engine;

/// <summary>
/// One voice's frames, ready ahead of the mixer: the head of the sound from memory, and the rest from a ring that the
/// decoder thread fills. Frames count on through every pass of a loop. The mixer's lock guards all but the decoder's side.
/// </summary>
internal sealed class Playback
{
    /// <summary>A power of two: some 170 ms, which sees the decoder thread through a collection or a busy moment of the system.</summary>
    public const int RingFrames = 8192;

    private readonly short[] _ring = new short[RingFrames * 2];
    private PackedSound _sound = PackedSound.Empty;
    private long _written;
    private long _needed;
    private int _serial;

    // The decoder thread's own: where its reader stands, and for which start.
    private PassReader? _reader;
    private int _readerSerial = -1;

    /// <summary>Starts from the beginning.</summary>
    public void Start(PackedSound sound)
    {
        (_sound, _written, _needed) = (sound, 0, 0);
        _serial++;
    }

    /// <summary>Lets go of the sound, so that nothing more is decoded for it.</summary>
    public void Stop() => Start(PackedSound.Empty);

    /// <summary>Says that no frame before this one will be read again, which frees its place in the ring.</summary>
    public void Release(long frame) => _needed = Math.Max(_needed, frame);

    /// <summary>Reads a frame, full scale at 1; after a single sound's end comes silence. False when it is not decoded yet.</summary>
    public bool TryRead(long frame, out float left, out float right)
    {
        var sound = _sound;
        int at;
        if (!sound.Loops && frame >= sound.Frames)
        {
            (left, right) = (0, 0);
            return true;
        }

        if (sound.IsResident || frame < sound.Head.Length / 2)
        {
            at = 2 * (int)(frame % sound.Frames);
            (left, right) = (sound.Head[at] / 32768f, sound.Head[at + 1] / 32768f);
            return true;
        }

        if (frame >= _written || frame < _written - RingFrames)
        {
            (left, right) = (0, 0);
            return false;
        }

        at = 2 * (int)(frame & (RingFrames - 1));
        (left, right) = (_ring[at] / 32768f, _ring[at + 1] / 32768f);
        return true;
    }

    /// <summary>How many frames lie decoded ahead of the mixer, or null when nothing is wanted: the ring is full or the sound is all in memory.</summary>
    public long? Lead()
    {
        var pass = _sound.Frames;
        var wanted = !_sound.IsResident && (_sound.Loops || _written < pass);
        var lead = _written - _needed;
        return wanted && lead <= RingFrames - PackedSound.PacketFrames ? lead : null;
    }

    /// <summary>On the decoder thread, outside the lock: decodes the next frames into the buffer; says how many, and for which start.</summary>
    public (int Frames, int Serial) Decode(Span<short> into, PackedSound sound, int serial)
    {
        _reader ??= new PassReader();
        if (_readerSerial != serial)
        {
            // A new start always begins at the first frame.
            _reader.Start(sound);
            _readerSerial = serial;
        }

        if (_reader.Left == 0 && sound.Loops)
        {
            _reader.Start(sound);
        }

        var frames = _reader.Read(into);
        if (frames == 0)
        {
            // Only a damaged file comes up short; it is heard as silence, and the decoder moves on.
            into.Clear();
            frames = into.Length / 2;
        }

        return (frames, serial);
    }

    /// <summary>The state that the decoder thread works from, read under the lock.</summary>
    public (PackedSound Sound, long Written, int Serial) Position => (_sound, _written, _serial);

    /// <summary>Under the lock: puts decoded frames in the ring, unless the voice has started something else meanwhile.</summary>
    public void Write(ReadOnlySpan<short> frames, int serial)
    {
        if (serial != _serial)
        {
            return;
        }

        for (var i = 0; i < frames.Length; i += 2)
        {
            var at = 2 * (int)(_written++ & (RingFrames - 1));
            (_ring[at], _ring[at + 1]) = (frames[i], frames[i + 1]);
        }
    }
}
