/*
 * Packs generated stereo sounds to a file, reads them back and compares the decoded samples with
 * the source. Samples are interleaved, so a sound of Frames frames has twice as many values and
 * positions in the arrays are doubled. Compressed sounds are judged by level, error and
 * continuity, exact ones by equality, and damaged files by whether they are refused or still
 * decode to finite numbers.
 */
namespace Tovarin.Tests.Engine.Audio;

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
        var sound = Packed(Chord(), loops);

        Assert.Equal((Frames, loops), (sound.Frames, sound.Loops));
        var original = Chord().Select(sample => sample / 32768f).ToArray();
        // The first and last 2400 frames are left out, so that effects at the edges do not sway
        // the level.
        Assert.InRange(Decibels(sound.Decode(Frames)[4800..^4800]) - Decibels(original[4800..^4800]), -0.5, 0.5);
    }

    [Fact]
    public void Every_pass_of_a_loop_decodes_alike()
    {
        // Three passes give 6 * Frames values, and the second and third are each compared with the
        // first.
        var played = Packed(Chord(), loops: true).Decode(3 * Frames);

        Assert.Equal(played[..(2 * Frames)], played[(2 * Frames)..(4 * Frames)]);
        Assert.Equal(played[..(2 * Frames)], played[(4 * Frames)..]);
    }

    [Fact]
    public void The_error_follows_the_loudness_of_the_moment_so_a_quiet_note_after_a_loud_one_stays_clean()
    {
        // A loud chord, then the same chord 30 dB down: an error sized for the whole sound would bury the quiet half.
        var quietAt = Frames / 2;
        // Dividing by 32 lowers the level by 20 * log10(32), about 30 dB.
        var samples = Chord().Select((sample, i) => (short)(i < 2 * quietAt ? sample : sample / 32)).ToArray();
        var played = Packed(samples, loops: false).Decode(Frames);

        // Past the few milliseconds after the change, which the loud chord masks.
        var settled = 2 * (quietAt + Mixer.SampleRate / 100);
        var original = samples.Select(sample => sample / 32768f).ToArray();
        // The upper bound rejects an exact copy, whose error would lie infinitely far below the
        // sound. That shows the lossy path is the one under test.
        Assert.InRange(ErrorBelow(original[..(2 * quietAt)], played[..(2 * quietAt)]), 20, 80);
        Assert.InRange(ErrorBelow(original[settled..], played[settled..]), 15, 80);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_single_sound_starts_in_silence_and_a_loop_runs_into_its_start_as_smoothly_as_it_runs_anywhere(bool loops)
    {
        // A sharp attack out of silence, where a codec would smear some of it ahead of the start.
        var noise = new Random(5);
        // The fixed seed gives the same noise on each run. It rises to full strength over 48
        // values, or 24 frames, and the sum stays within 10000, well inside a short.
        var samples = Chord().Select((sample, i) => (short)(sample / 2 + noise.Next(-4000, 4000) * Math.Min(1, i / 48.0))).ToArray();
        // Two frames past the end take in the seam where a loop starts again.
        var played = Packed(samples, loops).Decode(Frames + 2);

        if (!loops)
        {
            // These two values are the first frame, left and right, allowed at most four 16-bit
            // steps from silence.
            Assert.All(played[..2], sample => Assert.InRange(sample, -4 / 32768f, 4 / 32768f));
            return;
        }

        // Skipping two values compares neighbouring frames of the same channel. From index 2 *
        // Frames - 2 on, the steps cross the seam, and none may exceed the largest one within the
        // first pass.
        var steps = played.Zip(played.Skip(2), (a, b) => MathF.Abs(b - a)).ToArray();
        Assert.InRange(steps[(2 * Frames - 2)..].Max(), 0, steps[..(2 * Frames - 2)].Max());
        Assert.InRange(Math.Abs(played[2 * Frames] - played[0]), 0, 1e-6);
    }

    [Fact]
    public void Damaged_compressed_data_plays_as_some_noise_and_never_breaks_the_decoder()
    {
        var bytes = PackedSound.Pack(Chord(), loops: false);

        // The packets, past the header and the table of their lengths.
        new Random(3).NextBytes(bytes.AsSpan(bytes.Length / 4));
        // Only the later three quarters are overwritten, so the file still reads as a sound and
        // the damage reaches the decoder.
        File.WriteAllBytes(_folder["a.sound"], bytes);

        Assert.All(PackedSound.Read(_folder["a.sound"]).Decode(Frames), sample => Assert.True(float.IsFinite(sample)));
    }

    [Fact]
    public void Packed_exactly_a_loop_comes_back_as_it_was()
    {
        var chord = Chord();

        Assert.Equal(chord.Select(sample => sample / 32768f), Packed(chord, loops: true, exact: true).Decode(Frames));
    }

    [Theory]
    [InlineData("RIFF")]
    [InlineData("cut")]
    public void A_file_of_another_kind_or_cut_short_is_refused(string damage)
    {
        var bytes = PackedSound.Pack(Chord(), loops: false);
        // One case keeps only the first half of the file, the other replaces its first four bytes
        // and leaves the rest whole.
        File.WriteAllBytes(_folder["a.sound"], damage == "cut" ? bytes[..(bytes.Length / 2)] : [.. "RIFF"u8, .. bytes[4..]]);

        Assert.Throws<InvalidDataException>(() => PackedSound.Read(_folder["a.sound"]));
    }

    /// <summary>
    /// Here i / 2 is the frame and i % 2 the channel: both share 220 Hz, with 277 added on the left
    /// and 330 on the right. The peak is at most 12000, so nothing clips.
    /// </summary>
    private static short[] Chord() => [.. Enumerable.Range(0, 2 * Frames).Select(i =>
        (short)(6000 * (Math.Sin(i / 2 * Math.Tau * 220 / Mixer.SampleRate) + Math.Sin(i / 2 * Math.Tau * (i % 2 == 0 ? 277 : 330) / Mixer.SampleRate))))];

    /// <summary>
    /// This is the mean power in decibels, with full scale at 0. Pure silence gives minus infinity.
    /// </summary>
    private static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));

    // How far under the original the difference from it lies, in decibels.
    private static double ErrorBelow(float[] original, float[] played) =>
        Decibels(original) - Decibels([.. original.Zip(played, (a, b) => a - b)]);

    private PackedSound Packed(short[] samples, bool loops, bool exact = false)
    {
        File.WriteAllBytes(_folder["a.sound"], PackedSound.Pack(samples, loops, exact));
        return PackedSound.Read(_folder["a.sound"]);
    }
}
