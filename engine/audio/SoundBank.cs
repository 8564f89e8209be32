using System.Globalization;

namespace Tovarin.Engine;

/// <summary>The baked sounds and tunes of one folder, as its index lists them.</summary>
internal sealed class SoundBank
{
    private readonly Dictionary<string, string> _tunes = [];

    /// <summary>Reads the index, whose lines are "once NAME VARIATION", "loop NAME VARIATION" or "tune NAME".</summary>
    public SoundBank(string folder)
    {
        var index = Path.Combine(folder, "index.txt");
        foreach (var line in File.Exists(index) ? File.ReadAllLines(index) : [])
        {
            var words = line.Split(' ');
            var (kind, name) = (words[0], words[1]);
            if (kind == "tune")
            {
                _tunes[name] = Path.Combine(folder, "music", name + ".sound");
            }
            else
            {
                var recording = new Recording(Path.Combine(folder, "sounds", name + ".sound"));
                Groups[name] = new(name, kind == "loop", float.Parse(words[2], CultureInfo.InvariantCulture), recording);
            }
        }
    }

    public Dictionary<string, SoundGroup> Groups { get; } = [];

    /// <summary>A tune that is not loaded yet. The bank does not keep it, so it is freed once it stops playing.</summary>
    public Recording? OpenTune(string name) => _tunes.TryGetValue(name, out var path) ? new Recording(path) : null;

    public void LoadGroups()
    {
        foreach (var group in Groups.Values)
        {
            group.Recording.Load();
        }
    }
}
