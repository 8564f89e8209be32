/*
 * Writes short sound and music texts, runs the baker on them and checks the files and messages
 * that come out. The constructor prepares a source folder with the real instrument list, and the
 * Bake helper adds one text and bakes into a second folder. Both folders last for the whole test,
 * so calling Bake again with the same file name is an edit followed by a second bake. Results are
 * read back as packed sounds, as raw bytes or as wave files.
 */
namespace Tovarin.Tests.Tools.Bake.Audio;

public sealed class AudioBakerTests : IDisposable
{
    private const string Tune = "tune tempo=240 beats=4 steps=1\ntrack lead flute\nsection one\n  chords C\n  lead ";

    private readonly TempFolder _source = new();
    private readonly TempFolder _out = new();

    public AudioBakerTests()
    {
        Directory.CreateDirectory(_source["sounds"]);
        Directory.CreateDirectory(_source["music"]);
        File.Copy(Repository.PathOf("content/audio/instruments.txt"), _source["instruments.txt"]);
    }

    public void Dispose()
    {
        _source.Dispose();
        _out.Dispose();
    }

    [Theory]
    [InlineData("bass", "A1", 55)]
    [InlineData("zither", "A4", 440)]
    [InlineData("lute", "F#6", 1479.98)]
    [InlineData("flute", "Bb5", 932.33)]
    [InlineData("fiddle", "E5", 659.26)]
    [InlineData("marimba", "C4", 261.63)]
    public void Instruments_play_in_tune(string instrument, string note, double hertz)
    {
        Bake("sounds/a.txt", $"sound a room=0\n  0 {instrument} {note} 1 1 vibrato=0,0");
        var samples = PackedSound.Read(_out["sounds/a.sound"]).Decode(20000);

        // Measures how much of one pitch is in the sound by summing it against a turning wave.
        // Samples alternate between left and right, so 2 * i reads the left channel, at most 20000
        // frames of it.
        double Strength(int cents) => Enumerable.Range(0, Math.Min(samples.Length / 2, 20000)).Aggregate(
            Complex.Zero,
            (sum, i) => sum + Complex.FromPolarCoordinates(
                samples[2 * i], Math.Tau * hertz * Math.Pow(2, cents / 1200.0) * i / Mixer.SampleRate)).Magnitude;
        // Tries pitches from 100 cents below the note to 100 above in steps of 4, and the
        // strongest must be within one step of it. Silence fails as well: all strengths tie at
        // zero, and the first, -100, is taken.
        Assert.InRange(Enumerable.Range(-25, 51).Select(step => step * 4).MaxBy(Strength), -4, 4);
    }

    [Fact]
    public void Two_bakes_give_the_same_bytes()
    {
        File.WriteAllText(_source["music/a.txt"], Tune + "C5 ~E5 * 5");
        Bake("sounds/a.txt", "sound a\n  0 crackle 900 0.2 1 times=3 loose=1\nloop b\n  0 beast 90 all 1\n  0 lute A4 1 1");

        using var again = new TempFolder();
        // Calls the baker directly because Bake writes to _out. If this run failed, reading its
        // files below would throw.
        Command.Run(Repository.Baker, ["audio", _source.Path, again.Path]);

        Assert.All(
            ["music/a.sound", "sounds/a.sound", "sounds/b.sound", "index.txt"],
            (string file) => Assert.Equal(File.ReadAllBytes(_out[file]), File.ReadAllBytes(again[file])));
    }

    [Fact]
    public void A_second_bake_redoes_what_changed_and_drops_what_is_gone()
    {
        File.WriteAllText(_source["music/kept.txt"], Tune + "C5:4");
        Bake("sounds/a.txt", "sound changed\n  0 block 900 0.1 1\nsound gone\n  0 block 900 0.1 1");
        var before = File.ReadAllBytes(_out["sounds/changed.sound"]);
        // A mark in the output shows whether the file is written again. It must survive, since its
        // source stays the same while the sounds change.
        File.WriteAllText(_out["music/kept.sound"], "untouched");

        Bake("sounds/a.txt", "sound changed\n  0 block 500 0.1 1");
        Assert.Equal("untouched", File.ReadAllText(_out["music/kept.sound"]));
        Assert.NotEqual(before, File.ReadAllBytes(_out["sounds/changed.sound"]));
        Assert.False(File.Exists(_out["sounds/gone.sound"]));
    }

    [Fact]
    public void Asked_for_masters_the_bake_writes_each_beside_its_coded_file_and_drops_them_when_not()
    {
        Bake("sounds/a.txt", "sound a\n  0 lute A4 1 1\nloop b\n  0 beast 90 all 1");
        // The sources have not changed since the bake above, yet asking for masters must still
        // produce them.
        Command.Run(Repository.Baker, ["audio", _source.Path, _out.Path, "--masters"]);

        Assert.All(["sounds/a", "sounds/b"], (string name) =>
        {
            // A plain 48 kHz 16-bit stereo wave, as long as the coded sound and as loud.
            var wave = File.ReadAllBytes(_out[name + ".wav"]);
            // The samples follow a header of 44 bytes, two bytes each, and the sample rate stands
            // at byte 24. Dividing by 32768 brings them to the range of -1 to 1.
            var master = Enumerable.Range(0, (wave.Length - 44) / 2).Select(i => BitConverter.ToInt16(wave, 44 + 2 * i) / 32768f).ToArray();
            var sound = PackedSound.Read(_out[name + ".sound"]);
            Assert.Equal((Mixer.SampleRate, 2 * sound.Frames), (BitConverter.ToInt32(wave, 24), master.Length));
            Assert.InRange(Decibels(sound.Decode(sound.Frames)) - Decibels(master), -0.5, 0.5);
        });

        Bake("sounds/a.txt", "sound a\n  0 lute A5 1 1\nloop b\n  0 beast 90 all 1");
        Assert.False(File.Exists(_out["sounds/a.wav"]));
    }

    [Theory]
    [InlineData("sounds/a.txt", "sound a\n  0 kazoo 440 1 1", 2, "no instrument 'kazoo'")]
    [InlineData("sounds/a.txt", "sound a\n  0 flute 440 1 1 breth=1", 2, "'breth' is not a setting")]
    [InlineData("sounds/a.txt", "sound a\n  0 flute H4 1 1", 2, "'H4' is not a number")]
    [InlineData("sounds/a.txt", "sound a\n  0 flute 440", 2, "too short")]
    [InlineData("sounds/a.txt", "sound a\n  0 flute 440 1 0", 1, "silent")]
    [InlineData("sounds/a.txt", "sound a\nloop a", 2, "not taken")]
    [InlineData("music/a.txt", Tune + "C5 D5 E5", 5, "has 3 steps, not 4")]
    [InlineData("music/a.txt", Tune + "C5:4 | D5", 5, "2 bars do not go into")]
    [InlineData("music/a.txt", Tune + "$missing", 5, "no phrase")]
    public void A_mistake_fails_the_bake_with_its_file_and_line(string file, string text, int line, string problem)
    {
        var (exitCode, message) = Bake(file, text);
        Assert.Equal(1, exitCode);
        Assert.Contains($"a.txt({line})", message);
        Assert.Contains(problem, message);
    }

    /// <summary>
    /// Ten times the logarithm of the mean square: half the amplitude is a quarter of the power,
    /// about 6 dB less. The 0.5 dB allowed above is some 6% in amplitude.
    /// </summary>
    private static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));

    private (int ExitCode, string Output) Bake(string file, string text)
    {
        // Replaces the file if it exists. The exit code is returned unchecked, as some tests
        // expect a failure.
        File.WriteAllText(_source[file], text);
        return Command.Run(Repository.Baker, ["audio", _source.Path, _out.Path]);
    }
}
