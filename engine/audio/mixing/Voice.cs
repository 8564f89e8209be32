namespace Tovarin.Engine;

/// <summary>One of the mixer's channels: plays a recording at some pitch, and fades whenever it starts, holds or stops.</summary>
internal sealed class Voice
{
    private readonly Playback _playback = new();
    private Recording? _recording;
    private bool _begun;
    private double _position;
    private double _speed;
    private float _volume;
    private float _gain;
    private float _step;
    private bool _stopping;

    /// <summary>Counts up with every start, so it also tells which voice is the oldest.</summary>
    public long Serial { get; private set; }

    /// <summary>The group being played; none for music.</summary>
    public SoundGroup? Group { get; private set; }

    public bool Paused { get; private set; }

    public bool IsFree => _recording is null;

    /// <summary>Started, and neither ended nor fading out for good.</summary>
    public bool IsLive => !IsFree && !_stopping;

    public bool IsAudible => !IsFree && _gain > 0;

    public bool Loops => Group?.Loops ?? true;

    public void Start(long serial, Recording recording, SoundGroup? group, float volume, double speed)
    {
        (Serial, _recording, Group, _volume, _speed) = (serial, recording, group, volume, speed);
        (_position, _gain, _stopping, Paused) = (0, 0, false, false);
        _step = Loops ? Ramp.Usual : Ramp.Quick;

        // Decoding starts now, where the file is in memory, and not with the next pull of the stream.
        _begun = recording.Sound is not null;
        _playback.Start(recording.Sound ?? PackedSound.Empty);
    }

    public void SetPaused(bool paused)
    {
        Paused = paused;
        _step = Ramp.Usual;
    }

    public void Stop()
    {
        _stopping = true;
        _step = Group is null ? Ramp.Slow : Ramp.Usual;
        if (_gain == 0)
        {
            End();
        }
    }

    /// <summary>The frames that the voice reads from, for the decoder thread to fill.</summary>
    public Playback Playback => _playback;

    /// <summary>Adds the voice's next frames to a stereo buffer. False when they were not decoded in time, and silence was played.</summary>
    public bool AddTo(Span<float> buffer)
    {
        if (_recording?.Sound is not { } sound)
        {
            return true;
        }

        if (!_begun)
        {
            _playback.Start(sound);
            _begun = true;
        }

        var target = _stopping || Paused ? 0 : _volume;
        for (var i = 0; i < buffer.Length; i += 2)
        {
            // A loop's frames count on through every pass; the playback wraps them.
            if (sound.Frames == 0 || (!Loops && _position >= sound.Frames))
            {
                End();
                return true;
            }

            var frame = (long)_position;
            if (!_playback.TryRead(frame, out var left, out var right) || !_playback.TryRead(frame + 1, out var nextLeft, out var nextRight))
            {
                // Held where it is, so that the sound comes late rather than with a hole in it.
                return false;
            }

            _gain = Ramp.Toward(_gain, target, _step);
            if (_gain == 0 && (_stopping || Paused))
            {
                if (_stopping)
                {
                    End();
                }

                return true;
            }

            var between = (float)(_position - frame);
            buffer[i] += _gain * (left + (nextLeft - left) * between);
            buffer[i + 1] += _gain * (right + (nextRight - right) * between);
            _position += _speed;
            _playback.Release((long)_position);
        }

        return true;
    }

    private void End()
    {
        _recording = null;
        _playback.Stop();
    }
}
