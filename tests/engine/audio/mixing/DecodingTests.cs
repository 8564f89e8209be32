namespace Tovarin.Tests.Engine.Audio.Mixing;

/// <summary>Coded sounds played through the mixer while the decoder thread keeps up with those that are too long to decode whole.</summary>
public sealed class DecodingTests : IDisposable
{
    private const int Block = 512;
    private const int Effects = 20;

    private readonly TempFolder _folder = new();
    private readonly Mixer _mixer;

    public DecodingTests()
    {
        Array.ForEach(["sounds", "music"], folder => Directory.CreateDirectory(_folder[folder]));
        Write("sounds/long", Chord(5, 220), loops: false);
        Write("sounds/round", Chord(0.6f, 330), loops: true);
        Write("music/song", Chord(3, 165), loops: true);
        for (var i = 0; i < Effects; i++)
        {
            Write($"sounds/fx{i}", Chord(0.5f, 200 + 20 * i), loops: false);
        }

        File.WriteAllLines(_folder["index.txt"], [
            "once long 0", "loop round 0", "tune song", .. Enumerable.Range(0, Effects).Select(i => $"once fx{i} 0")]);
        _mixer = new Mixer(_folder.Path);
        _mixer.AttachOutput();
        _mixer.Loading.Wait();
    }

    public void Dispose()
    {
        _mixer.DetachOutput();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("long", 1.2f, 0.001f)]
    [InlineData("round", 2.5f * 0.6f, 0.015f)]
    public void Through_the_mixer_a_coded_sound_is_its_own_decoding_sample_for_sample(string name, float seconds, float fadeIn)
    {
        _mixer.Play(name);
        var heard = PullAhead(seconds);

        // From the end of the fade-in on, across the head, every turn of the ring and every pass of a loop.
        var sound = PackedSound.Read(_folder[$"sounds/{name}.sound"]);
        var from = 2 * (int)(fadeIn * Mixer.SampleRate + 2);
        SameSamples(sound.Decode(heard.Length / 2)[from..], heard[from..]);
        Assert.Equal(0, _mixer.Underruns);
    }

    [Fact]
    public void A_burst_of_effects_over_a_tune_and_a_loop_starts_at_once_and_mixing_it_allocates_nothing()
    {
        var buffer = new float[2 * Block];
        var effects = Enumerable.Range(0, Effects).Select(i => $"fx{i}").ToArray();
        _mixer.StartPlaylist("song");
        _mixer.Play("round");
        Assert.True(_mixer.AwaitDecoding(TimeSpan.FromSeconds(60)));
        var quiet = 0f;
        var loudest = 0f;

        void Burst()
        {
            _mixer.Mix(buffer);
            quiet = Loudness(buffer);
            foreach (var effect in effects)
            {
                _mixer.Play(effect);
            }

            // As fast as the decoder thread keeps up, which is as a sound card would pull on a machine with time to spare.
            for (var block = 0; block < Mixer.SampleRate * 3 / 4 / Block; block++)
            {
                Assert.True(_mixer.AwaitDecoding(TimeSpan.FromSeconds(60)));
                _mixer.Mix(buffer);
                loudest = block == 0 ? Loudness(buffer) : loudest;
            }
        }

        Burst();
        Assert.Equal(0, Allocation.LeastOf(Burst, repeats: 3));
        // Twenty more sounds in the very first block, for all that the limiter holds the peaks down.
        Assert.InRange(loudest, 1.25f * quiet, float.MaxValue);
        Assert.Equal(0, _mixer.Underruns);
    }

    [Fact]
    public void An_underrun_plays_silence_is_counted_and_the_sound_goes_on_from_where_it_was_held()
    {
        // With the decoder thread gone, only what was decoded as the file loaded can play.
        _mixer.DetachOutput();
        _mixer.Play("long");
        var held = Pull(0.4f);
        var sound = PackedSound.Read(_folder["sounds/long.sound"]);
        var head = held.Length / 2;
        while (head > 0 && held[2 * head - 1] == 0 && held[2 * head - 2] == 0)
        {
            head--;
        }

        Assert.InRange(head, 4096, 0.3f * Mixer.SampleRate);
        Assert.All(held[(2 * head)..], sample => Assert.Equal(0, sample));
        Assert.InRange(_mixer.Underruns, 1, long.MaxValue);

        _mixer.AttachOutput();
        var resumed = PullAhead(0.2f);
        SameSamples(sound.Decode(head + resumed.Length / 2)[(2 * head)..], resumed);
    }

    private static void SameSamples(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        Assert.InRange(expected.Zip(actual, (a, b) => MathF.Abs(a - b)).Max(), 0, 1e-6f);
    }

    private static float Loudness(float[] buffer)
    {
        var power = 0f;
        foreach (var sample in buffer)
        {
            power += sample * sample;
        }

        return MathF.Sqrt(power / buffer.Length);
    }

    private float[] Pull(float seconds)
    {
        var buffer = new float[2 * (int)(seconds * Mixer.SampleRate)];
        _mixer.Mix(buffer);
        return buffer;
    }

    private float[] PullAhead(float seconds)
    {
        var heard = new float[2 * (int)(seconds * Mixer.SampleRate)];
        _mixer.PullAhead(heard, piece: Block);
        return heard;
    }

    private void Write(string name, short[] samples, bool loops) =>
        File.WriteAllBytes(_folder[name + ".sound"], PackedSound.Pack(samples, loops));

    // Quiet enough that the mixer's limiter leaves it alone.
    private static short[] Chord(float seconds, double hertz) => [.. Enumerable.Range(0, 2 * (int)(seconds * Mixer.SampleRate)).Select(i =>
        (short)(4000 * (Math.Sin(i / 2 * Math.Tau * hertz / Mixer.SampleRate) + Math.Sin(i / 2 * Math.Tau * hertz * (i % 2 == 0 ? 1.25 : 1.5) / Mixer.SampleRate))))];
}
