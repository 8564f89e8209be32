/*
 * Keeps the score boards in memory and in scores.json, loading them with Parse and storing them
 * with Write. Both loading and posting put scores through Best, so a board is sorted from the top
 * and holds ten at most; Post relies on this to compare with the last entry alone.
 */
using System.Text.Json;

namespace Tovarin.Native;

/// <summary>The local player's best ten scores under each key.</summary>
internal sealed class Leaderboards(DataFolder folder)
{
    private const int Places = 10;

    private readonly Saved<OrderedDictionary<string, LeaderboardScore[]>> _saved = folder.Open("scores.json", Parse, Write);

    public IEnumerable<string> Keys => _saved.Value.Keys;

    /// <summary>
    /// An unknown key gets an empty board without being added to Keys.
    /// </summary>
    public Leaderboard this[string key] => new(key, _saved.Value.GetValueOrDefault(key, []));

    /// <summary>Enters a score, below any equal one. False when it made the board but the board could not be saved.</summary>
    public bool Post(string key, LeaderboardScore score)
    {
        var before = this[key].Scores;
        // On a full board whose last score is 50, both 50 and 40 stop here with nothing to save,
        // and 51 goes on.
        if (before.Count == Places && before[^1].Score >= score.Score)
        {
            return true;
        }

        // The new score goes last because OrderByDescending is stable, which leaves it below its
        // equals. Memory changes before the save, so a failed save still leaves the score on the
        // board.
        _saved.Value[key] = Best([.. before, score]);
        return _saved.Save();
    }

    private static LeaderboardScore[] Best(IEnumerable<LeaderboardScore> scores) =>
        [.. scores.OrderByDescending(entry => entry.Score).Take(Places)];

    private static OrderedDictionary<string, LeaderboardScore[]> Parse(JsonElement root)
    {
        var boards = new OrderedDictionary<string, LeaderboardScore[]>();
        foreach (var board in root.EnumerateObject())
        {
            boards[board.Name] = Best(board.Value.EnumerateArray().Select(entry =>
                new LeaderboardScore(Engine.WholeNumbers.Int64(entry.GetProperty("score")), entry.GetProperty("date").GetDateTimeOffset())));
        }

        return boards;
    }

    private static void Write(Utf8JsonWriter json, OrderedDictionary<string, LeaderboardScore[]> boards)
    {
        json.WriteStartObject();
        foreach (var (key, scores) in boards)
        {
            json.WriteStartArray(key);
            // The "O" format keeps the full fraction of a second and the offset, so Parse reads
            // back the same moment.
            Array.ForEach(scores, entry => Json.WriteObject(json, [("score", entry.Score), ("date", entry.Date.ToString("O"))]));
            json.WriteEndArray();
        }

        json.WriteEndObject();
    }
}
