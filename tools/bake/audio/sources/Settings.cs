using System.Globalization;

namespace Tovarin.Bake;

/// <summary>The key=value words of a line. A later word overrides an earlier one.</summary>
internal sealed class Settings
{
    private readonly Dictionary<string, string> _unread = [];

    public Settings(IEnumerable<string> words)
    {
        foreach (var word in words)
        {
            var parts = word.Split('=');
            _unread[parts[0]] = parts.Length == 2 ? parts[1] : throw new FormatException($"'{word}' is not key=value");
        }
    }

    public static float Parse(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number");

    public string Text(string key, string fallback) => _unread.Remove(key, out var text) ? text : fallback;

    public float Number(string key, float fallback) => _unread.Remove(key, out var text) ? Parse(text) : fallback;

    /// <summary>A list such as 1,2.7,5.</summary>
    public float[] Numbers(string key, params float[] fallback) =>
        _unread.Remove(key, out var text) ? [.. text.Split(',', '>').Select(Parse)] : fallback;

    /// <summary>A rate and a depth, such as 5,0.2.</summary>
    public float[] Pair(string key) =>
        Numbers(key, 0, 0) is [_, _] pair ? pair : throw new FormatException($"'{key}' takes a rate and a depth");

    /// <summary>A value that may move over the note, such as 300>800>400.</summary>
    public Curve Curve(string key, float fallback) => Bake.Curve.Through(Numbers(key, fallback));

    /// <summary>Fails on any key that nothing has asked for, so that a slip of the pen is not passed over.</summary>
    public void Finish()
    {
        if (_unread.Count > 0)
        {
            throw new FormatException($"'{_unread.Keys.First()}' is not a setting here");
        }
    }
}
