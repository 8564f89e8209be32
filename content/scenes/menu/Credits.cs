namespace Tovarin.Content;

/// <summary>The two tables of THIRD-PARTY.md, which is embedded so that the game cannot fall behind it.</summary>
internal static class Credits
{
    private static readonly string[] Headings = ["about_shipped", "about_tools"];

    /// <summary>For each table, the key of its heading and its rows.</summary>
    public static IEnumerable<(string Key, IEnumerable<(string Work, string Licence)> Works)> Read() =>
        Headings.Zip(GameContent.ReadText("THIRD-PARTY")!.Replace("`", "").Split("\n## ").Skip(1).Select(Rows));

    // A table's first two lines are its head and the rule under it.
    private static IEnumerable<(string, string)> Rows(string section) => section.Split('\n')
        .Where(line => line.StartsWith('|'))
        .Skip(2)
        .Select(line => line.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        .Select(cells => (cells[0].Replace(", ©", "\n©"), cells[^1]));
}
