using Concentus;

namespace Tovarin.Engine;

/// <summary>
/// Decodes one pass of a baked sound, from its first frame, as far as it is asked each time. Each pass starts the decoder
/// afresh, so that every pass of a loop comes out alike. The decoder allocates as it goes, so no mixing thread may use this.
/// </summary>
internal sealed class PassReader
{
    private const int FadeInFrames = 24;

    // The decoder leaves some 30 KB of garbage a packet. Left to the collector's own pace, which follows the size of the
    // processor's cache, it would pile up by many megabytes before a collection; collected at this much, it costs the game's
    // peak memory no more, and each collection of so little is short.
    private const long GarbageBeforeCollecting = 2 << 20;

    [ThreadStatic]
    private static long t_collectedAt;

    private readonly IOpusDecoder _decoder = Opus.Decoder();
    private readonly short[] _packet = new short[2 * PackedSound.PacketFrames];
    private PackedSound _sound = PackedSound.Empty;
    private int _next;
    private int _skip;
    private int _left;
    private int _ready;
    private int _taken;

    /// <summary>The frames of the pass still to come.</summary>
    public int Left => _left;

    /// <summary>Starts again at the sound's first frame.</summary>
    public void Start(PackedSound sound)
    {
        (_sound, _next, _skip, _left, _ready, _taken) = (sound, 0, sound.Skip, sound.Frames, 0, 0);
        _decoder.ResetState();
    }

    /// <summary>Fills the buffer with the next frames, left and right in turn; says how many, fewer only at the pass's end.</summary>
    public int Read(Span<short> into)
    {
        if (_sound.IsResident)
        {
            var count = Math.Min(into.Length / 2, _left);
            _sound.Head.AsSpan(2 * (_sound.Frames - _left), 2 * count).CopyTo(into);
            _left -= count;
            return count;
        }

        var done = 0;
        while (done < into.Length / 2 && _left > 0)
        {
            if (_taken == _ready && !DecodePacket())
            {
                break;
            }

            var drop = Math.Min(_skip, _ready - _taken);
            (_skip, _taken) = (_skip - drop, _taken + drop);
            var count = Math.Min(Math.Min(_ready - _taken, into.Length / 2 - done), _left);
            _packet.AsSpan(2 * _taken, 2 * count).CopyTo(into[(2 * done)..]);
            FadeIn(into.Slice(2 * done, 2 * count), _sound.Frames - _left);
            (done, _taken, _left) = (done + count, _taken + count, _left - count);
        }

        return done;
    }

    // The codec smears a little of a sharp attack ahead of it, so a single sound would start with a step out of silence;
    // it comes in over the same half millisecond as its master did.
    private void FadeIn(Span<short> frames, int at)
    {
        for (var i = 0; !_sound.Loops && at + i < FadeInFrames && 2 * i < frames.Length; i++)
        {
            var gain = (at + i) / (float)FadeInFrames;
            (frames[2 * i], frames[2 * i + 1]) = ((short)(frames[2 * i] * gain), (short)(frames[2 * i + 1] * gain));
        }
    }

    private bool DecodePacket()
    {
        if (_next >= _sound.Packets)
        {
            return false;
        }

        var data = _sound.Data.AsSpan(_sound.PacketStarts[_next], _sound.PacketStarts[_next + 1] - _sound.PacketStarts[_next]);
        _next++;
        try
        {
            _ready = _decoder.Decode(data, _packet, PackedSound.PacketFrames, false);
        }
        catch (Exception)
        {
            // A damaged packet, whatever the decoder makes of it, is heard as a moment of silence; the next decodes as usual.
            _ready = 0;
        }

        if (GC.GetAllocatedBytesForCurrentThread() - t_collectedAt > GarbageBeforeCollecting)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            t_collectedAt = GC.GetAllocatedBytesForCurrentThread();
        }

        if (_ready <= 0)
        {
            Array.Clear(_packet);
            _ready = PackedSound.PacketFrames;
        }

        _taken = 0;
        return true;
    }
}
