using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>Arithmetic on attribute texts: a number, a list, a path or a colour.</summary>
public static partial class SvgValue
{
    public static float[] Numbers(string text) => [.. Number().Matches(text).Select(match => Parse(match.Value))];

    /// <summary>A time such as "0.4", "0.4s" or "400ms", in seconds.</summary>
    public static float Seconds(string text) => text.EndsWith("ms") ? Parse(text[..^2]) / 1000 : Parse(text.TrimEnd('s'));

    public static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public static string Format(float number) => number.ToString("0.#####", CultureInfo.InvariantCulture);

    /// <summary>The value part of the way from one to the other. Keywords switch half way.</summary>
    public static string Blend(string from, string to, float amount)
    {
        if (from.StartsWith('#') && SKColor.TryParse(from, out var a) && SKColor.TryParse(to, out var b))
        {
            byte Mix(byte x, byte y) => (byte)MathF.Round(float.Lerp(x, y, amount));
            return $"#{Mix(a.Red, b.Red):x2}{Mix(a.Green, b.Green):x2}{Mix(a.Blue, b.Blue):x2}";
        }

        return Number().IsMatch(from) && Number().IsMatch(to) && !from.Contains('#')
            ? Combine(from, to, (x, y) => float.Lerp(x, y, amount))
            : amount < 0.5f ? from : to;
    }

    public static string Add(string first, string second) => Combine(first, second, (x, y) => x + y);

    private static string Combine(string first, string second, Func<float, float, float> combine)
    {
        var others = Numbers(second);
        if (others.Length != Number().Count(first) || Commands(first) != Commands(second))
        {
            throw new FormatException($"\"{first}\" and \"{second}\" need the same commands and as many numbers");
        }

        // "1-2" is two numbers, and they must stay two when the second loses its sign.
        var next = 0;
        return Number().Replace(first, match => " " + Format(combine(Parse(match.Value), others[next++]))).Trim();
    }

    private static string Commands(string text) =>
        string.Concat(Number().Replace(text, "").Where(char.IsLetter)).Replace('z', 'Z');

    [GeneratedRegex(@"[-+]?(?:\d*\.\d+|\d+\.?)(?:[eE][-+]?\d+)?")]
    private static partial Regex Number();
}
