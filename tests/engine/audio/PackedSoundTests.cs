namespace Tovarin.Tests;

public sealed class PackedSoundTests : IDisposable
{
    private const int Frames = Mixer.SampleRate / 2;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_compressed_chord_keeps_its_level_and_length(bool loops)
    {
        var sound = Packed(Chord(), loops, 96_000);

        Assert.Equal((Frames, loops), (sound.Frames, sound.Loops));
        var original = Chord().Select(sample => sample / 32768f).ToArray();
        Assert.InRange(Decibels(sound.Decode(Frames)[4800..^4800]) - Decibels(original[4800..^4800]), -0.5, 0.5);
    }

    [Fact]
    public void Every_pass_of_a_loop_decodes_alike_once_past_the_seam()
    {
        var sound = Packed(Chord(), loops: true, 96_000);
        var played = sound.Decode(2 * Frames);

        Assert.Equal(played[(2 * PackedSound.SeamFrames)..(2 * Frames)], played[(2 * (Frames + PackedSound.SeamFrames))..]);
    }

    [Fact]
    public void Packed_exactly_a_loop_comes_back_as_it_was()
    {
        var chord = Chord();

        Assert.Equal(chord.Select(sample => sample / 32768f), Packed(chord, loops: true, bitrate: 0).Decode(Frames));
    }

    [Theory]
    [InlineData("RIFF")]
    [InlineData("cut")]
    public void A_file_of_another_kind_or_cut_short_is_refused(string damage)
    {
        var bytes = PackedSound.Pack(Chord(), loops: false, 96_000);
        File.WriteAllBytes(_folder["a.sound"], damage == "cut" ? bytes[..(bytes.Length / 2)] : [.. "RIFF"u8, .. bytes[4..]]);

        Assert.Throws<InvalidDataException>(() => PackedSound.Read(_folder["a.sound"]));
    }

    private static short[] Chord() => [.. Enumerable.Range(0, 2 * Frames).Select(i =>
        (short)(6000 * (Math.Sin(i / 2 * Math.Tau * 220 / Mixer.SampleRate) + Math.Sin(i / 2 * Math.Tau * (i % 2 == 0 ? 277 : 330) / Mixer.SampleRate))))];

    private static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));

    private PackedSound Packed(short[] samples, bool loops, int bitrate)
    {
        File.WriteAllBytes(_folder["a.sound"], PackedSound.Pack(samples, loops, bitrate));
        return PackedSound.Read(_folder["a.sound"]);
    }
}
