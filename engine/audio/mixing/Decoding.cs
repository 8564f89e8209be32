namespace Tovarin.Engine;

/// <summary>
/// The decoder thread: keeps every playing voice's ring ahead of the mixer, the voice with the least in hand first. It may
/// allocate, as the decoder does; the mixing thread never has to.
/// </summary>
internal sealed class Decoding : IDisposable
{
    // Far below a ring's length, so that even a missed wake-up leaves the mixer plenty.
    private static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(5);

    private readonly Lock _lock;
    private readonly Playback[] _playbacks;
    private readonly AutoResetEvent _wake = new(false);
    private readonly short[] _frames = new short[2 * PackedSound.PacketFrames];
    private readonly Thread _thread;
    private volatile bool _ending;

    public Decoding(Lock mixerLock, Playback[] playbacks)
    {
        (_lock, _playbacks) = (mixerLock, playbacks);
        _thread = new Thread(Run) { Name = "Sound decoder", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    /// <summary>Has the thread look at the rings now. It allocates nothing, so the mixing thread may call it.</summary>
    public void Wake() => _wake.Set();

    /// <summary>Ends the thread, and waits for it.</summary>
    public void Dispose()
    {
        _ending = true;
        _wake.Set();
        _thread.Join();
        _wake.Dispose();
    }

    private void Run()
    {
        while (!_ending)
        {
            _wake.WaitOne(Nap);
            while (!_ending && FillNeediest())
            {
            }
        }
    }

    private bool FillNeediest()
    {
        Playback? neediest = null;
        (PackedSound Sound, long Written, int Serial) position = default;
        lock (_lock)
        {
            long least = long.MaxValue;
            foreach (var playback in _playbacks)
            {
                if (playback.Lead() is { } lead && lead < least)
                {
                    (neediest, least) = (playback, lead);
                }
            }

            if (neediest is null)
            {
                return false;
            }

            position = neediest.Position;
        }

        var (frames, serial) = neediest.Decode(_frames, position.Sound, position.Serial);
        lock (_lock)
        {
            neediest.Write(_frames.AsSpan(0, 2 * frames), serial);
        }

        return true;
    }
}
