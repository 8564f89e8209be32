namespace Tovarin.Engine;

// The side of the mixer that the audio thread sees.
public sealed partial class Mixer
{
    private const int BlockSize = 512;

    private readonly float[] _music = new float[BlockSize];
    private readonly Limiter _limiter = new();
    private float _soundGain = 1;
    private float _musicGain = 1;
    private float _awakeGain = 1;

    /// <summary>Fills a buffer with the next frames, left and right in turn. Any thread may call it.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        for (var start = 0; start < buffer.Length; start += BlockSize)
        {
            lock (_lock)
            {
                if (!Suspended || _awakeGain > 0)
                {
                    MixBlock(buffer.Slice(start, Math.Min(BlockSize, buffer.Length - start)));
                }
            }
        }

        _decoding?.Wake();
    }

    private void MixBlock(Span<float> block)
    {
        var music = _music.AsSpan(0, block.Length);
        music.Clear();
        var (soundsHeard, musicHeard) = (false, false);
        foreach (var voice in _voices)
        {
            soundsHeard |= voice is { IsAudible: true, Group: not null };
            musicHeard |= voice is { IsAudible: true, Group: null };
            if (!voice.AddTo(voice.Group is null ? music : block))
            {
                Underruns++;
            }
        }

        var (soundTarget, musicTarget, awakeTarget) = (MasterVolume * BusVolume, PlaylistVolume, Suspended ? 0f : 1f);

        // Over silence a volume may jump, and must: a sound started just after it was muted would leak through the ramp.
        _soundGain = soundsHeard ? _soundGain : soundTarget;
        _musicGain = musicHeard ? _musicGain : musicTarget;
        for (var i = 0; i < block.Length; i += 2)
        {
            _soundGain = Ramp.Toward(_soundGain, soundTarget, Ramp.Usual);
            _musicGain = Ramp.Toward(_musicGain, musicTarget, Ramp.Usual);
            _awakeGain = Ramp.Toward(_awakeGain, awakeTarget, Ramp.Usual);
            block[i] = _awakeGain * (block[i] * _soundGain + music[i] * _musicGain);
            block[i + 1] = _awakeGain * (block[i + 1] * _soundGain + music[i + 1] * _musicGain);
        }

        _limiter.Apply(block);
    }
}
