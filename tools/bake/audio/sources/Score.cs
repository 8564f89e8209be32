/*
 * Turns a tune's text file into a mastered loop. The constructor works through the lines in file
 * order, so a track or phrase must stand above the line that uses it. Each section writes its
 * notes straight into the tracks through a StaffReader and moves _bars on. Render then has each
 * track perform what it was given, balances and mixes the takes, and adds echo before mastering.
 */
namespace Tovarin.Bake;

/// <summary>One tune: its tracks, and the sections that they play through before the tune comes round again.</summary>
internal sealed class Score
{
    private const float TuneLoudness = -22;

    private readonly Dictionary<string, Track> _tracks = [];
    private readonly Dictionary<string, string[]> _phrases = [];
    private readonly string _name;
    private readonly SourceLine _heading;
    private readonly Meter _meter;
    private readonly float _roomSeconds;
    /// <summary>
    /// Bars written so far: where the next section starts, and in the end the length of the tune.
    /// </summary>
    private int _bars;

    public Score(string path, Orchestra orchestra)
    {
        _name = Path.GetFileNameWithoutExtension(path);
        var lines = SourceLine.ReadFile(path);
        _heading = lines is [{ Words: ["tune", ..] } first, ..] ? first : throw new BakeException(path, "no tune line");
        (_meter, _roomSeconds) = _heading.Read(() =>
        {
            var settings = new Settings(_heading.Words[1..]);
            var heading = (new Meter(settings), settings.Number("echo", 1.5f));
            // Comes after Meter and echo have taken their keys, because it fails on whatever is
            // left.
            settings.Finish();
            return heading;
        });

        foreach (var line in lines.Skip(1))
        {
            line.Read(() => Add(line, orchestra));
        }
    }

    public Master Render() => _heading.Read(() =>
    {
        var length = Signal.Samples(_meter.Seconds(_bars * _meter.StepsInBar));
        var (mix, toRoom) = (new Tape(length, loops: true), new Tape(length, loops: true));
        foreach (var (name, track) in _tracks)
        {
            var tape = new Tape(length, loops: true);
            track.Perform(tape, _meter, Signal.RandomFor(_name + name));
            // Each take is measured and brought to its level: one that measures -30 with a level
            // of -6 is raised by 24 decibels. An instrument's own loudness thus drops out of the
            // balance.
            var gain = Signal.Gain(track.Level - Loudness.Sustained(tape));
            mix.Add(tape, gain);
            toRoom.Add(tape, gain * track.Room);
        }

        Room.AddEcho(toRoom, mix, _roomSeconds, 1);
        return Mastering.Finish(mix, Loudness.Sustained, TuneLoudness);
    });

    private void Add(SourceLine line, Orchestra orchestra)
    {
        switch (line[0])
        {
            case "track":
                _tracks[line[1]] = new Track(orchestra.Take(line[2], line.Words[3..]));
                break;
            case "phrase":
                // Expanded before it is stored, so a stored phrase holds no $ words and Expand
                // needs only one pass.
                _phrases[line[1]] = Expand([.. line.Words[2..], .. line.Children.SelectMany(more => more.Words)]);
                break;
            case "section":
                AddSection(line);
                break;
            default:
                throw new FormatException($"'{line[0]}' is not track, phrase or section");
        }
    }

    private void AddSection(SourceLine section)
    {
        var settings = new Settings(section.Words.Skip(2));
        var force = settings.Number("force", 1);
        settings.Finish();

        var staves = section.Children.ToLookup(line => line[0]);
        var harmony = BarsOf(staves["chords"]).Select(bar => bar.Select(Chord.Parse).ToArray()).ToArray();
        // Without this check an empty section would pass unnoticed, since 0 leaves no remainder
        // below.
        if (harmony.Length == 0)
        {
            throw new FormatException("the section has no chords");
        }

        foreach (var staff in staves.Where(staff => staff.Key != "chords"))
        {
            staff.First().Read(() =>
            {
                var track = _tracks.GetValueOrDefault(staff.Key) ?? throw new FormatException($"there is no track '{staff.Key}'");
                var bars = BarsOf(staff);
                // A short staff repeats: 2 bars under 8 bars of chords play four times, while 3
                // bars are refused.
                if (bars.Count == 0 || harmony.Length % bars.Count != 0)
                {
                    throw new FormatException($"{bars.Count} bars do not go into a section of {harmony.Length}");
                }

                // A new reader for each staff of each section, so that step length and
                // transposition do not carry over from the section before.
                var reader = new StaffReader(track, _meter, force);
                for (var bar = 0; bar < harmony.Length; bar++)
                {
                    reader.ReadBar(bars[bar % bars.Count], harmony[bar], _bars + bar);
                }
            });
        }

        // Moved on only after the last staff, because the staves of a section start at the same
        // bar.
        _bars += harmony.Length;
    }

    // A bar line or the end of a line ends a bar, and % stands for the bar before.
    private List<string[]> BarsOf(IEnumerable<SourceLine> lines)
    {
        // Phrases are expanded before the split, so a phrase may hold bar lines of its own.
        var text = string.Join(" | ", lines.Select(line => string.Join(' ', Expand(line.Words[1..]))));
        List<string[]> bars = [];
        foreach (var bar in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            bars.Add(bar == "%" && bars.Count > 0 ? bars[^1] : bar.Split(' '));
        }

        return bars;
    }

    private string[] Expand(string[] words) =>
    [
        .. words.SelectMany(word => word[0] != '$' ? [word]
            : _phrases.GetValueOrDefault(word[1..]) ?? throw new FormatException($"there is no phrase '{word}'")),
    ];
}
