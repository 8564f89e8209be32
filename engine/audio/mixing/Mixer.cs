using System.Diagnostics;

namespace Tovarin.Engine;

/// <summary>
/// Mixes sound groups and music into one stereo stream. The game's thread starts and stops sounds; an output pulls the
/// stream through <see cref="Mix"/>. With no output it still keeps track of what is playing, and reads no samples.
/// </summary>
public sealed partial class Mixer
{
    public const int SampleRate = 48000;

    private const int VoiceCount = 48;
    private const int MostOfOneGroup = 4;

    private readonly Lock _lock = new();
    private readonly Voice[] _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly SoundBank _bank;

    // Not the game's random source: a run must play out the same whatever is heard.
    private readonly Random _random = new(1);
    private Recording? _tune;
    private string _tuneName = "";
    private long _tuneSerial;
    private long _lastSerial;
    private bool _hasOutput;
    private Decoding? _decoding;

    /// <summary>A mixer of the sounds baked into this folder; by default, those beside the executable.</summary>
    public Mixer(string? folder = null)
    {
        _bank = new SoundBank(folder ?? Path.Combine(AppContext.BaseDirectory, "Content", "audio"));
    }

    public float MasterVolume { get; set => field = Unit(value); } = 1;

    public float BusVolume { get; set => field = Unit(value); } = 1;

    public float PlaylistVolume { get; set => field = Unit(value); } = 1;

    /// <summary>While this is set the stream is silent, and every sound keeps its place.</summary>
    public bool Suspended { get; set; }

    /// <summary>The playlist that is playing, or the empty text.</summary>
    public string Playlist { get; private set; } = "";

    /// <summary>Done once every file asked for so far is in memory. A sound that starts earlier waits for its file.</summary>
    public Task Loading { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// How often a voice had no decoded frames when the stream was pulled, and played silence for the rest of a block.
    /// </summary>
    public long Underruns { get; private set; }

    /// <summary>Says that something is going to pull the stream, which starts the reading of samples and their decoding in the background.</summary>
    public void AttachOutput()
    {
        _hasOutput = true;
        _decoding ??= new Decoding(_lock, [.. _voices.Select(voice => voice.Playback)]);
        Load(_bank.LoadGroups);
        PreparePlaylist(_tuneName);
    }

    /// <summary>
    /// Waits until every sound that plays is decoded as far ahead as there is room for, for a caller that pulls the stream
    /// faster than it plays. False if that took longer than the timeout, or if nothing decodes.
    /// </summary>
    public bool AwaitDecoding(TimeSpan timeout)
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            lock (_lock)
            {
                if (Array.TrueForAll(_voices, voice => voice.Playback.Lead() is null))
                {
                    return true;
                }
            }

            if (_decoding is null || Stopwatch.GetElapsedTime(start) > timeout)
            {
                return false;
            }

            _decoding.Wake();
            Thread.Sleep(1);
        }
    }

    /// <summary>Says that nothing pulls the stream any more, and ends the decoder thread.</summary>
    public void DetachOutput()
    {
        _decoding?.Dispose();
        _decoding = null;
    }

    /// <summary>How often this group has been started.</summary>
    public int TimesPlayed(string group) => _bank.Groups.GetValueOrDefault(group)?.TimesPlayed ?? 0;

    /// <summary>The group of each loop that is running and not paused.</summary>
    public string[] SoundingLoops()
    {
        lock (_lock)
        {
            return [.. _voices.Where(v => v is { IsLive: true, Paused: false, Group.Loops: true }).Select(v => v.Group!.Name)];
        }
    }

    public SoundHandle? Play(string name, float volume = 1)
    {
        if (Find(name) is not { } group)
        {
            return null;
        }

        group.TimesPlayed++;
        var speed = Math.Pow(2, group.Variation * (_random.NextDouble() * 2 - 1) / 12);
        lock (_lock)
        {
            if (!group.Loops)
            {
                ThinOut(group);
            }

            TakeVoice().Start(++_lastSerial, group.Recording, group, Unit(volume), speed);
            _decoding?.Wake();
            return new SoundHandle(this, _lastSerial);
        }
    }

    public void SetPaused(string name, bool paused) =>
        ForEachOf(name, paused ? static voice => voice.SetPaused(true) : static voice => voice.SetPaused(false));

    public void StopGroup(string name) => ForEachOf(name, static voice => voice.Stop());

    /// <summary>Stops every looping group, paused ones too. Music plays on.</summary>
    public void StopLoops()
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (voice.Group is { Loops: true })
                {
                    voice.Stop();
                }
            }
        }
    }

    /// <summary>Has a playlist read ahead of its start. The one that is playing plays on.</summary>
    public void PreparePlaylist(string name)
    {
        if (name != _tuneName)
        {
            (_tune, _tuneName) = (_bank.OpenTune(name), name);
        }

        if (_hasOutput && _tune is not null)
        {
            Load(_tune.Load);
        }
    }

    public void StartPlaylist(string name)
    {
        PreparePlaylist(name);
        if (_tune is not { } tune)
        {
            Log.Error($"Playlist {name} not found");
            return;
        }

        Playlist = name;
        Stop(_tuneSerial);
        lock (_lock)
        {
            _tuneSerial = ++_lastSerial;
            TakeVoice().Start(_tuneSerial, tune, group: null, volume: 1, speed: 1);
            _decoding?.Wake();
        }
    }

    internal void Stop(long serial)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (voice.Serial == serial)
                {
                    voice.Stop();
                }
            }
        }
    }

    private static float Unit(float volume) => volume > 0 ? MathF.Min(volume, 1) : 0;

    private void Load(Action read) => Loading = Loading.ContinueWith(_ => read(), TaskScheduler.Default);

    private SoundGroup? Find(string name)
    {
        if (!_bank.Groups.TryGetValue(name, out var group) && name != "")
        {
            Log.Error($"Sound group {name} not found");
        }

        return group;
    }

    private void ForEachOf(string name, Action<Voice> act)
    {
        if (Find(name) is not { } group)
        {
            return;
        }

        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (voice.IsLive && voice.Group == group)
                {
                    act(voice);
                }
            }
        }
    }

    // Many copies of one sound only make it louder, so the oldest makes way.
    private void ThinOut(SoundGroup group)
    {
        var count = 0;
        Voice? oldest = null;
        foreach (var voice in _voices)
        {
            if (voice.IsLive && voice.Group == group)
            {
                count++;
                oldest = oldest is null || voice.Serial < oldest.Serial ? voice : oldest;
            }
        }

        if (count >= MostOfOneGroup)
        {
            oldest!.Stop();
        }
    }

    // The voice that will be missed least: a free one, one that is fading, the oldest single sound, the oldest loop.
    private Voice TakeVoice()
    {
        static int Worth(Voice voice) => voice.IsFree ? 0 : !voice.IsLive ? 1 : !voice.Loops ? 2 : voice.Group is null ? 4 : 3;

        var least = _voices[0];
        foreach (var voice in _voices)
        {
            if (Worth(voice) < Worth(least) || (Worth(voice) == Worth(least) && voice.Serial < least.Serial))
            {
                least = voice;
            }
        }

        return least;
    }
}
