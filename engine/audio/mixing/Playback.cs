using System.Runtime.InteropServices;
using Concentus.Structs;

namespace Tovarin.Engine;

/// <summary>
/// Decodes one sound a packet at a time, just ahead of where it is played. A loop's frames go on past its end, each pass
/// blended into the next over a few milliseconds, so the seam neither clicks nor gapes.
/// </summary>
internal sealed class Playback
{
    // A power of two, and far more than one packet ahead of the frame that is read.
    private const int RingFrames = 2048;
    private const int Seam = PackedSound.SeamFrames;
    private const float EdgeIn = 24;
    private const float EdgeOut = 240;

#pragma warning disable CS0618 // The managed decoder, like the coder that baked the files.
    private readonly OpusDecoder _decoder = new(Mixer.SampleRate, 2);
#pragma warning restore CS0618
    private readonly float[] _ring = new float[RingFrames * 2];
    // In floating point, where the coder's overshoot of a loud peak is kept for the limiter rather than clipped.
    private readonly short[] _exact = new short[PackedSound.PacketFrames * 2];
    private readonly float[] _packet = new float[PackedSound.PacketFrames * 2];
    private readonly float[] _seam = new float[Seam * 2];
    private PackedSound _sound = PackedSound.Empty;
    private bool _fresh;
    private int _nextPacket;
    private int _skip;
    private int _inPass;
    private int _held;
    private bool _blends;

    /// <summary>The frames decoded so far, counting every pass of a loop. The ring holds the last few thousand.</summary>
    public long Decoded { get; private set; }

    /// <summary>Starts from the beginning. Costs nothing here: the decoder is reset with the first packet.</summary>
    public void Start(PackedSound sound)
    {
        (_sound, Decoded) = (sound, 0);
        Restart(blends: false);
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

    private void Restart(bool blends) => (_fresh, _nextPacket, _skip, _inPass, _held, _blends) =
        (true, 0, _sound.Skip, 0, 0, blends);

    private void DecodeNext()
    {
        if (_fresh && !_sound.IsExact)
        {
            _decoder.ResetState();
        }

        _fresh = false;

        var count = PackedSound.PacketFrames;
        if (_nextPacket < _sound.PacketCount && _sound.IsExact)
        {
            MemoryMarshal.Cast<byte, short>(_sound.Packet(_nextPacket++)).CopyTo(_exact);
            for (var i = 0; i < _packet.Length; i++)
            {
                _packet[i] = _exact[i] / 32768f;
            }
        }
        else if (_nextPacket < _sound.PacketCount)
        {
            count = _decoder.Decode(_sound.Packet(_nextPacket++), _packet, PackedSound.PacketFrames, false);
        }
        else
        {
            // After a single sound's last packet comes silence.
            Array.Clear(_packet);
        }

        for (var i = 0; i < count; i++)
        {
            if (_skip > 0)
            {
                _skip--;
            }
            else if (!Emit(_packet[2 * i], _packet[2 * i + 1]))
            {
                return;
            }
        }
    }

    // Puts a decoded frame where it belongs; says false when a loop has begun its next pass.
    private bool Emit(float left, float right)
    {
        if (!_sound.Loops)
        {
            // The coder smears a little of the sound over its very ends, which would be heard as a tick.
            var fade = MathF.Max(0, MathF.Min(1, MathF.Min(_inPass / EdgeIn, (_sound.Frames - 1 - _inPass) / EdgeOut)));
            (left, right) = (left * fade, right * fade);
        }

        if (_inPass < _sound.Frames || !_sound.Loops)
        {
            if (_blends && _inPass < Seam)
            {
                var weight = (_inPass + 0.5f) / Seam;
                left = _seam[2 * _inPass] + (left - _seam[2 * _inPass]) * weight;
                right = _seam[2 * _inPass + 1] + (right - _seam[2 * _inPass + 1]) * weight;
            }

            var at = (int)(Decoded & (RingFrames - 1)) * 2;
            (_ring[at], _ring[at + 1]) = (left, right);
            Decoded++;
            _inPass++;
            return true;
        }

        // What the coder made of the loop's start, heard after its end, is what the next pass fades in from.
        (_seam[2 * _held], _seam[2 * _held + 1]) = (left, right);
        if (++_held == Seam)
        {
            Restart(blends: true);
            return false;
        }

        return true;
    }
}
