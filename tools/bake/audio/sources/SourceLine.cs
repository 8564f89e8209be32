namespace Tovarin.Bake;

/// <summary>A line of a recipe or a score, in words, with the indented lines below it.</summary>
internal sealed record SourceLine(string Place, string[] Words)
{
    public List<SourceLine> Children { get; } = [];

    public string this[int index] => index < Words.Length ? Words[index] : throw new FormatException("the line is too short");

    /// <summary>The unindented lines of a file. A comment starts with a # that begins a word.</summary>
    public static List<SourceLine> ReadFile(string path)
    {
        List<SourceLine> lines = [];
        foreach (var (index, text) in File.ReadLines(path).Index())
        {
            var words = text.Split().Where(word => word != "").TakeWhile(word => word[0] != '#').ToArray();
            if (words.Length > 0)
            {
                var siblings = char.IsWhiteSpace(text[0]) && lines.Count > 0 ? lines[^1].Children : lines;
                siblings.Add(new($"{path}({index + 1})", words));
            }
        }

        return lines;
    }

    /// <summary>Does some work on this line, and blames the line if the work finds a mistake.</summary>
    public T Read<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (FormatException mistake)
        {
            throw new BakeException(Place, mistake.Message);
        }
    }

    public void Read(Action work) => Read(() =>
    {
        work();
        return this;
    });
}
