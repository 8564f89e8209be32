/*
 * Checks the baked sounds by name and by signal. The index is read once into All, whose Baked
 * entries decode their samples on first use and keep them, so the tests share that work. A file's
 * kind is once, loop or tune, and decides which limits apply to it. Two tests compare names with
 * the index, others measure peaks, edges, seams and loudness, and one pulls a busy mix out of the
 * mixer itself.
 */
using System.Text.RegularExpressions;

namespace Tovarin.Tests.Content.Audio;

/// <summary>Measures the files that the build has baked.</summary>
public sealed partial class BakedAudioTests
{
    /// <summary>
    /// Split at single spaces, so each piece of the literal but the last must end in a space;
    /// without it two names would fuse into one.
    /// </summary>
    private const string Events =
        "jump land fall smokebomb_recieved smokebomb_consumed buddy_consumed button countdown new_level "
        + "info_panel_opened enemy_panel_opened chi_menu_opened throw explode catapult shoot_dart whinny snake_hiss troll_growl "
        + "gargoyle_awake monkey_enter dragon_enter dragon_spit hit_shieldpack hit_hazard hit_foe";

    private const string Kinds = "bird squirrel star bomb frog beetle dart honeypot bee troll gargoyle arrow boulder fireball "
        + "hooker parrot swinger cannonball kraken tentacle";

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Content", "audio");

    /// <summary>
    /// The first word of an index line is the kind and the second the name.
    /// </summary>
    private static readonly Lazy<Baked[]> All = new(() =>
        [.. File.ReadLines(Path.Combine(Folder, "index.txt")).Select(line => line.Split(' ')).Select(words => new Baked(words))]);

    private static IEnumerable<Baked> Tunes => All.Value.Where(file => file.Kind == "tune");

    [Fact]
    public void Every_event_kind_and_theme_has_its_sound_and_only_loops_loop()
    {
        var kinds = Kinds.Split(' ');
        string[] expected =
        [
            .. Events.Split(' ').Select(name => $"once {name}"),
            .. kinds.SelectMany(kind => new[] { $"once hit_{kind}", $"once bonus_trigger_{kind}" }),
            .. kinds.Except(["hooker"]).Select(kind => $"loop bonus_loop_{kind}"),
            "loop footsteps", "loop fuse", "loop level_bar",
            "tune menu", "tune brevin", "tune jungle", "tune castle", "tune pirates",
        ];

        // Except looks one way only: a missing sound fails, while further sounds in the index are
        // allowed.
        Assert.Empty(expected.Except(All.Value.Select(file => $"{file.Kind} {file.Name}")));
    }

    [Fact]
    public void Every_name_that_the_code_and_the_templates_spell_out_is_baked()
    {
        var named = (
            from folder in new[] { "game", "content" }
            from path in Directory.EnumerateFiles(Repository.PathOf(folder), "*.cs", SearchOption.AllDirectories)
            from match in SoundName().Matches(File.ReadAllText(path))
            select match.Groups["name"].Value).ToList();

        // Guards the next check, which would pass on an empty list if the pattern or the folders
        // matched nothing.
        Assert.Contains("jump", named);
        Assert.Empty(named.Except(All.Value.Select(file => file.Name)));
    }

    [Fact]
    public void Nothing_clips_or_has_an_offset()
    {
        Assert.All(All.Value, file =>
        {
            // The lower bound catches a file that is nearly silent, the upper one a peak too close
            // to full scale.
            Assert.InRange(file.Samples.Max(MathF.Abs), 0.1f, 0.9f);
            Assert.InRange(file.Samples.Average(), -0.0005, 0.0005);
        });
    }

    [Fact]
    public void Single_sounds_start_promptly_from_silence_and_end_in_it()
    {
        Assert.All(All.Value.Where(file => file.Kind == "once"), file =>
        {
            // Samples alternate between two channels, so this takes the first frame and the last
            // 20, and allows 4 steps of a 16-bit scale around zero.
            Assert.All([.. file.Samples[..2], .. file.Samples[^40..]], (float sample) => Assert.InRange(sample, -4 / 32768f, 4 / 32768f));
            // Two channels for a hundredth of a second: within 10 ms some sample must rise above
            // about 0.003.
            Assert.Contains(file.Samples[..(2 * Mixer.SampleRate / 100)], sample => MathF.Abs(sample) > 100 / 32768f);
        });
    }

    [Fact]
    public void A_seam_bends_the_wave_no_more_than_the_sound_around_it_does()
    {
        Assert.All(All.Value.Where(file => file.Kind != "once"), file =>
        {
            // As the mixer plays it: on past the end, into the next pass.
            const int Side = 400;
            var played = file.Sound.Decode(file.Sound.Frames + Side);
            var wave = played[(played.Length - 4 * Side)..];
            // The bend is a second difference, taken two samples apart to stay within one channel.
            // Values of 0.1, 0.2, 0.3 give 0, while 0.1, 0.2, 0.1 give 0.2. The range starts at 2
            // and stops 2 short of the end, so both neighbours exist.
            var bends = Enumerable.Range(2, wave.Length - 4).ToLookup(
                i => i is >= Side - 2 and < Side + 2, i => Math.Abs(wave[i - 2] - 2 * wave[i] + wave[i + 2]));
            Assert.InRange(bends[true].Max(), 0, 1.25 * bends[false].Max() + 2);
        });
    }

    [Fact]
    public void The_tunes_are_long_equally_loud_and_never_fall_silent()
    {
        // Loudness is in decibels, so the loudest and the quietest tune may lie 2 dB apart.
        Assert.InRange(Tunes.Max(tune => tune.Loudness) - Tunes.Min(tune => tune.Loudness), 0, 2);
        Assert.All(Tunes, tune =>
        {
            Assert.InRange(tune.Samples.Length / 2.0 / Mixer.SampleRate, 45, 120);
            // Taken second by second: a tune of -18 dB overall may not drop below -33 dB in any
            // second measured.
            Assert.InRange(tune.Levels(1).Min(), tune.Loudness - 15, 0);
        });
    }

    [Fact]
    public void Effects_stand_above_the_music()
    {
        var music = Tunes.Max(tune => tune.Loudness);
        // Takes the loudest 25 ms of each sound. A single sound must stand at least 5 dB above the
        // loudest tune and a loop 1 dB, and neither more than 20 dB. Except compares by reference,
        // which works because Tunes filters the same objects that All holds.
        Assert.All(All.Value.Except(Tunes), file =>
            Assert.InRange(file.Levels(0.025).Max() - music, file.Kind == "once" ? 5 : 1, 20));
    }

    [Fact]
    public async Task A_boost_with_music_and_a_burst_of_effects_does_not_clip()
    {
        var mixer = new Mixer();
        mixer.AttachOutput();
        mixer.StartPlaylist("brevin");
        // The tune has to be loaded before the first pull, or the mix could be measured without
        // its music.
        await mixer.Loading;
        // Room for a twentieth of a second in two channels, so the 20 passes below cover one
        // second, with five effects started in each.
        var buffer = new float[2 * Mixer.SampleRate / 20];
        var loudest = 0f;
        mixer.Play("bonus_loop_bomb");
        for (var i = 0; i < 20; i++)
        {
            Array.ForEach(["bonus_trigger_bomb", "explode", "hit_star", "hit_boulder", "hit_hazard"], name => mixer.Play(name));
            mixer.PullAhead(buffer);
            loudest = MathF.Max(loudest, buffer.Max(MathF.Abs));
        }

        mixer.DetachOutput();
        // The lower bound shows that the mix was really loud; without it a silent mixer would
        // pass.
        Assert.InRange(loudest, 0.7f, 0.98f);
    }

    // A name handed to Audio, given to something called a sound, or made after the pattern of hits and boosts.
    [GeneratedRegex(
        """
        (Audio\.(Play|\w+Group|StartPlaylist)\( | (_sound\w*|sound_group|Sound)\s*=>?\s*) "(?<name>\w+)"
        | "(?<name>(hit|bonus_trigger|bonus_loop)_\w+)"
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex SoundName();

    private sealed class Baked(string[] indexWords)
    {
        /// <summary>
        /// A double has no null to mark it as not yet computed, so the cached value needs this
        /// nullable field.
        /// </summary>
        private double? _loudness;

        public string Kind => indexWords[0];

        public string Name => indexWords[1];

        public PackedSound Sound =>
            field ??= PackedSound.Read(Path.Combine(Folder, Kind == "tune" ? "music" : "sounds", Name + ".sound"));

        public float[] Samples => field ??= Sound.Decode(Sound.Frames);

        public double Loudness => _loudness ??= Decibels(Samples);

        /// <summary>
        /// Chunks hold whole frames of both channels. The last one is dropped even if it is full,
        /// so a short remainder can't distort the levels: 60 ms in steps of 25 gives two. A sound
        /// that fits in one chunk gives none.
        /// </summary>
        public IEnumerable<double> Levels(double seconds) =>
            Samples.Chunk(2 * (int)(seconds * Mixer.SampleRate)).SkipLast(1).Select(Decibels);

        public override string ToString() => Name;

        /// <summary>
        /// Ten times the logarithm of the mean square: a steady 1 gives 0 dB and a steady 0.1 gives
        /// -20 dB. Pure silence gives negative infinity, which fails the range checks on the
        /// levels.
        /// </summary>
        private static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));
    }
}
