/*
 * Exercises a Mixer through its public calls and reads the mixed stream back as numbers. The
 * constructor writes the sounds and their index to a temporary folder, builds the mixer on it,
 * attaches the output and waits for the loading, so a test can play at once. A test then starts,
 * pauses or stops sounds, and Pull mixes a stretch of interleaved left and right samples for it to
 * inspect. Pull also leaves its final sample in _last, from which SettlesAt sees a jump between
 * two stretches as well as within one.
 */
namespace Tovarin.Tests.Engine.Audio.Mixing;

/// <summary>The sounds here are steady levels, so that any gain, and any step in one, can be read off the stream.</summary>
public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// The two levels differ and are exact in 16 bits, so a sum tells who is sounding: 0.375 is
    /// both, 0.25 the sound alone, 0.125 the music alone.
    /// </summary>
    private const float Sound = 0.25f;
    private const float Music = 0.125f;

    private readonly TempFolder _folder = new();
    private readonly Mixer _mixer;
    /// <summary>
    /// The final sample of the latest Pull, zero before the first one, as if silence had gone
    /// before.
    /// </summary>
    private float _last;

    public MixerTests()
    {
        WriteSound("sounds/tap", 0.2f, _ => Sound, loops: false);
        WriteSound("sounds/hum", 0.01f, _ => Sound);
        // The level is half the time, so twice a sample read from it is the place in the sound, in
        // seconds.
        WriteSound("sounds/slope", 1, time => time / 2);
        WriteSound("sounds/varied", 1, time => time / 2, loops: false);
        // On the left, frame n holds n / 32768, one 16-bit step a frame.
        WriteSound("sounds/pitched", 0.4f, time => time * Mixer.SampleRate / 32768, loops: false, right: PitchedRight);
        WriteSound("music/calm", 0.05f, _ => Music);
        WriteSound("music/other", 0.05f, _ => -Music);
        // The mixer is given this folder below, so the index has to be there first. The number
        // closing a once or loop line is the variation in semitones: 0 keeps the pitch, 2 lets it
        // move up to two either way.
        File.WriteAllLines(
            _folder["index.txt"], ["once tap 0", "loop hum 0", "loop slope 0", "once varied 2", "once pitched 2", "tune calm", "tune other"]);
        _mixer = new Mixer(_folder.Path);
        _mixer.AttachOutput();
        _mixer.Loading.Wait();
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_sound_is_heard_within_two_milliseconds_at_its_volume_and_ends_by_itself()
    {
        _mixer.Play("tap", 0.5f);
        Assert.Equal(Sound / 2, Pull(0.002f)[^1], 3);
        // By now 0.202 seconds have been mixed, just more than the 0.2 that the tap lasts.
        Assert.Equal(0, Pull(0.2f)[^1]);
    }

    /// <summary>
    /// The last argument is what stays audible of hum and tune together: master, bus and pause
    /// leave the music, the playlist volume leaves the sound, and suspending leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("master", Music)]
    [InlineData("bus", Music)]
    [InlineData("pause", Music)]
    [InlineData("playlist", Sound)]
    [InlineData("suspend", 0)]
    public void Each_switch_silences_its_share_and_brings_it_back_without_a_click(string name, float left)
    {
        Action<bool> silence = name switch
        {
            "master" => off => _mixer.MasterVolume = off ? 0 : 1,
            "bus" => off => _mixer.BusVolume = off ? 0 : 1,
            "pause" => off => _mixer.SetPaused("hum", off),
            "playlist" => off => _mixer.PlaylistVolume = off ? 0 : 1,
            _ => off => _mixer.Suspended = off,
        };
        _mixer.Play("hum");
        StartTune("calm");
        SettlesAt(Sound + Music);
        silence(true);
        SettlesAt(left);
        silence(false);
        SettlesAt(Sound + Music);
    }

    [Fact]
    public void What_starts_in_the_frame_that_mutes_it_is_never_heard()
    {
        (_mixer.BusVolume, _mixer.PlaylistVolume) = (0, 0);
        // Nothing is pulled between the muting and the start, so a gain still gliding down from
        // full would be heard in the first samples.
        _mixer.Play("tap");
        StartTune("calm");
        Assert.All(Pull(0.05f), sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paused_or_suspended_sound_keeps_its_place(bool suspend)
    {
        Action<bool> hold = suspend ? on => _mixer.Suspended = on : on => _mixer.SetPaused("slope", on);
        _mixer.Play("slope");
        Pull(0.2f);
        hold(true);
        Pull(0.5f);
        hold(false);
        // The slope ran for 0.2 seconds before the hold and 0.1 after it, so its place is about
        // 0.3. Had it run on while held, this would read 0.8. The spare 0.025 is all that it may
        // move on around the hold.
        Assert.InRange(Pull(0.1f)[^1] * 2, 0.3f, 0.325f);
    }

    [Fact]
    public void A_handle_fades_out_its_own_sound_and_never_a_later_one()
    {
        var first = _mixer.Play("hum");
        SettlesAt(Sound);
        first?.Stop();
        SettlesAt(0);

        for (var i = 0; i < 200; i++)
        {
            var later = _mixer.Play("hum");
            // The first hum ended before the loop, so its handle is stale. If it stood for a place
            // in a reused pool, it would sooner or later stop the newer hum, and the list would
            // come back empty.
            first?.Stop();
            Assert.Equal(["hum"], _mixer.SoundingLoops());
            later?.Stop();
        }
    }

    [Fact]
    public void A_group_that_is_stopped_while_paused_does_not_come_back()
    {
        _mixer.Play("hum");
        _mixer.SetPaused("hum", true);
        _mixer.StopGroup("hum");
        _mixer.SetPaused("hum", false);
        // Nothing was pulled earlier, so this looks at the stream from its very start, including
        // any sound left over from before the pause.
        SettlesAt(0);
    }

    [Fact]
    public void A_new_playlist_takes_over_from_the_old_one()
    {
        StartTune("calm");
        SettlesAt(Music);
        StartTune("other");
        SettlesAt(-Music);
        // Starting the tune that is already playing must leave its level where it was, without a
        // jump.
        StartTune("other");
        SettlesAt(-Music);
    }

    [Fact]
    public void A_group_with_variation_plays_at_different_pitches_within_its_range()
    {
        var semitones = Enumerable.Range(0, 20).Select(_ =>
        {
            _mixer.Play("varied");
            // Index SampleRate is the frame at half a second, where the unpitched sound is at
            // 0.25. Read at another speed, it is at 0.25 times that speed: two semitones up is
            // 1.122 times, or 0.281. The 1.2 seconds outlast the slowest reading, about 1.12, so
            // two plays do not overlap.
            return 12 * MathF.Log2(Pull(1.2f)[Mixer.SampleRate] / 0.25f);
        }).ToList();

        Assert.InRange(semitones.Min(), -2.01f, -1);
        Assert.InRange(semitones.Max(), 1, 2.01f);
    }

    [Fact]
    public void A_pitched_sound_is_read_between_its_samples_along_straight_lines()
    {
        var pitched = 0;
        for (var round = 0; round < 6; round++)
        {
            _mixer.Play("pitched");
            var heard = Pull(0.3f);

            // The left channel climbs one step a frame, so it tells how fast the sound is read.
            var speed = heard[2 * 4000] * 32768 / 4000;
            pitched += MathF.Abs(speed - 1) > 0.01f ? 1 : 0;
            for (var frame = 100; frame < 6000; frame++)
            {
                // At a speed of 1.1, frame 105 falls on 115.5, so the right channel must be
                // halfway between samples 115 and 116.
                var at = frame * speed;
                var (below, between) = ((int)at, at - (int)at);
                var expected = Sample(below) + (Sample(below + 1) - Sample(below)) * between;
                Assert.Equal(expected, heard[2 * frame + 1], 1e-4);
            }

            // With the 0.3 above this makes half a second, enough for the 0.4-second sound to end
            // even two semitones down, at about 0.45.
            Pull(0.2f);
        }

        // At a speed of one, every frame falls on a sample and shows nothing of the reading
        // between them, so at least half of the rounds must be pitched.
        Assert.InRange(pitched, 3, 6);
        // Repeats the rounding to 16 bits in WriteSound, so that the expected values are those in
        // the file.
        static float Sample(int frame) => MathF.Round(32768 * PitchedRight(frame / (float)Mixer.SampleRate)) / 32768f;
    }

    [Fact]
    public void A_stopped_sound_fades_along_a_straight_line_to_silence_in_fifteen_milliseconds()
    {
        var hum = _mixer.Play("hum");
        SettlesAt(Sound);
        hum?.Stop();
        var heard = Pull(0.02f);

        var fade = (int)(0.015f * Mixer.SampleRate);
        for (var frame = 0; frame < heard.Length / 2; frame++)
        {
            // The first frame after the stop is already one step down, and the frame numbered fade
            // - 1 is the first at zero. Max holds the remaining five milliseconds at silence.
            Assert.Equal(Sound * MathF.Max(0, 1 - (frame + 1f) / fade), heard[2 * frame], 1e-5);
        }
    }

    [Fact]
    public void A_heap_of_sounds_does_not_clip_and_the_level_recovers()
    {
        StartTune("calm");
        for (var i = 0; i < 30; i++)
        {
            _mixer.Play("hum");
        }

        // Thirty hums and the tune would add up to 7.625, far over full scale.
        Assert.InRange(Pull(0.2f).Max(), 0.7f, 0.98f);
        _mixer.StopLoops();
        Assert.Equal(Music, Pull(1.5f)[^1], 3);
    }

    [Fact]
    public void With_nobody_pulling_a_flood_of_sounds_displaces_neither_loops_nor_music()
    {
        _mixer.Play("hum");
        StartTune("calm");
        Pull(0.1f);
        // Without a Pull no time passes for the mixer, so none of the taps can end and make room
        // by itself.
        for (var i = 0; i < 5000; i++)
        {
            _mixer.Play("tap");
            _mixer.Play("slope")?.Stop();
        }

        Assert.Equal(["hum"], _mixer.SoundingLoops());
        Assert.Equal(5000, _mixer.TimesPlayed("tap"));
        Assert.Equal(Sound + Music, Pull(2)[^1], 3);
    }

    [Fact]
    public void Playing_and_mixing_allocate_nothing()
    {
        var buffer = new float[1024];
        void Round()
        {
            _mixer.Play("tap");
            var hum = _mixer.Play("hum");
            _mixer.Mix(buffer);
            _mixer.SetPaused("hum", true);
            _mixer.SetPaused("hum", false);
            hum?.Stop();
        }

        StartTune("calm");
        // One round runs ahead of the measurement, so that what is set up on first use is not
        // counted.
        Round();
        Assert.Equal(0, Allocation.LeastOf(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                Round();
            }
        }));
    }

    private void StartTune(string name)
    {
        _mixer.StartPlaylist(name);
        _mixer.Loading.Wait();
    }

    private void SettlesAt(float level)
    {
        // Neighbours here are the left and right of a frame or the right of one and the left of
        // the next. With equal channels, a limit of 0.001 means that a change from 0.25 to silence
        // has to take at least 250 frames.
        float[] stream = [_last, .. Pull(0.4f)];
        Assert.InRange(stream.Zip(stream.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.001f);
        Assert.Equal(level, stream[^1], 3);
    }

    private float[] Pull(float seconds)
    {
        // Two floats a frame. The cast comes before the doubling, so the buffer holds whole
        // frames.
        var buffer = new float[2 * (int)(seconds * Mixer.SampleRate)];
        _mixer.Mix(buffer);
        _last = buffer[^1];
        return buffer;
    }

    // A kilohertz, loud enough that reading the nearest sample instead would be far off.
    private static float PitchedRight(float time) => 0.25f * MathF.Sin(MathF.Tau * 1000 * time);

    private void WriteSound(string name, float seconds, Func<float, float> level, bool loops = true, Func<float, float>? right = null)
    {
        // Even places are the left channel and odd ones the right, which repeats the left if no
        // function is given for it. Dividing i by 2 as integers gives both the same time. A level
        // must stay below 1, because 32768 does not fit a short.
        var samples = Enumerable.Range(0, 2 * (int)(seconds * Mixer.SampleRate))
            .Select(i => (short)MathF.Round(32768 * (i % 2 == 1 && right is not null ? right : level)(i / 2 / (float)Mixer.SampleRate))).ToArray();
        Directory.CreateDirectory(Path.GetDirectoryName(_folder[name])!);
        File.WriteAllBytes(_folder[name + ".sound"], PackedSound.Pack(samples, loops, exact: true));
    }
}
