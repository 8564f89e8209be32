using System.Text.RegularExpressions;

namespace Tovarin.Game;

/// <summary>Splits comma-separated text. A cell may be quoted, but cannot span lines.</summary>
public static partial class CSVReader
{
    public static string[] SplitCsvLine(string line) => [.. Cell().Matches(line).Select(match => match.Groups["x"].Value)];

    /// <summary>The cells by [column, line], with one spare column and line. Those that a line lacks are null.</summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        var lines = Array.ConvertAll(csvText.Split('\n'), SplitCsvLine);
        var width = 0;
        for (var y = 0; y < lines.Length; y++)
        {
            width = Math.Max(width, lines[y].Length);
            if (width != lines[0].Length)
            {
                Log.Error($"Width of line {y + 1} is {width}-WRONG, should be {lines[0].Length}");
            }
        }

        var grid = new string?[width + 1, lines.Length + 1];
        for (var y = 0; y < lines.Length; y++)
        {
            for (var x = 0; x < lines[y].Length; x++)
            {
                grid[x, y] = lines[y][x].Replace("\"\"", "\"");
            }
        }

        return grid;
    }

    // An empty cell, a quoted one or a plain one, and the comma after it.
    [GeneratedRegex("""(((?<x>(?=[,\r\n]+))|"(?<x>([^"]|"")+)"|(?<x>[^,\r\n]+)),?)""", RegexOptions.ExplicitCapture)]
    private static partial Regex Cell();
}
