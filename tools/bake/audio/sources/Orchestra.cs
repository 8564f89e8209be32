namespace Tovarin.Bake;

/// <summary>The named instruments of instruments.txt.</summary>
internal sealed class Orchestra
{
    private readonly Dictionary<string, string[]> _definitions = [];

    public Orchestra(string path)
    {
        foreach (var line in SourceLine.ReadFile(path))
        {
            line.Read(() =>
            {
                _definitions[line[0]] = [line[1], .. line.Words[2..], .. line.Children.SelectMany(more => more.Words)];
                Take(line[0], []).Unread.Finish();
            });
        }
    }

    /// <summary>An instrument with some of its settings changed, and the settings that were not meant for it.</summary>
    public (Instrument Instrument, Settings Unread) Take(string name, string[] changes)
    {
        var words = _definitions.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument '{name}'");
        var settings = new Settings([.. words[1..], .. changes]);
        return (Instrument.Create(words[0], settings), settings);
    }
}
