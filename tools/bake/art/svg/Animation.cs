/*
 * Works out what an SVG's SMIL elements show at one moment and leaves it as plain attributes, so
 * that the tree can be drawn as a still. Freeze changes the tree it is given, in document order,
 * so a later element builds on what an earlier one wrote. Progress turns the time into a fraction,
 * at which Sample picks or blends the texts from Values; a set writes its value directly.
 */
using System.Xml.Linq;

namespace Tovarin.Bake;

/// <summary>
/// One SMIL element. Where it does not say otherwise it follows its clip: it lasts as long, repeats when the clip loops,
/// and holds its last value when it does not.
/// </summary>
public sealed class Animation(XElement element, float clipDuration, bool clipLoops)
{
    /// <summary>Turns an animated drawing into the still one that shows at this time.</summary>
    public static void Freeze(XElement root, float time, float clipDuration, bool clipLoops)
    {
        // The list is finished before the loop removes anything, and an animateMotion throws while
        // the tree is still untouched.
        foreach (var element in root.Descendants().Where(IsAnimation).ToList())
        {
            var target = element.Attribute("href") is { } link
                ? root.Descendants().First(other => "#" + other.Attribute("id")?.Value == link.Value)
                : element.Parent!;
            new Animation(element, clipDuration, clipLoops).Apply(target, time);
            element.Remove();
        }
    }

    private static bool IsAnimation(XElement element) => element.Name.LocalName switch
    {
        "animate" or "animateTransform" or "set" => true,
        "animateMotion" => throw new FormatException("animateMotion is not baked; use animateTransform"),
        _ => false,
    };

    private string? this[string name] => element.Attribute(name)?.Value.Trim();

    private void Apply(XElement target, float time)
    {
        // Null means only that it has not begun; one that has ended still writes its last value.
        if (Progress(time) is not { } progress)
        {
            return;
        }

        var isTransform = element.Name.LocalName == "animateTransform";
        var name = this["attributeName"] ?? (isTransform ? "transform" : throw new FormatException("attributeName is missing"));
        var under = target.Attribute(name)?.Value;
        var adds = this["additive"] == "sum" && under != null;
        if (isTransform)
        {
            var type = this["type"] ?? "translate";
            // Without a from it starts at the value that changes nothing: a scale with by="0.5"
            // runs from 1 to 1.5.
            var values = Values(type == "scale" ? "1" : "0").Select(value => InFull(type, value)).ToArray();
            // A sum goes to the right of the old transform, so it acts within the coordinates that
            // one sets up.
            target.SetAttributeValue(name, $"{(adds ? under + " " : "")}{type}({Sample(values, progress)})");
        }
        else
        {
            var value = element.Name.LocalName == "set" ? this["to"]! : Sample(Values(under ?? "0"), progress);
            target.SetAttributeValue(name, adds ? SvgValue.Add(under!, value) : value);
        }
    }

    /// <summary>How far through its values it is, 0 to 1, or null while it has no effect.</summary>
    private float? Progress(float time)
    {
        var duration = this["dur"] is { } dur and not "indefinite" ? SvgValue.Seconds(dur) : clipDuration;
        var elapsed = time - SvgValue.Seconds(this["begin"] ?? "0");
        if (elapsed < 0 || duration <= 0)
        {
            return elapsed < 0 ? null : 0;
        }

        var repeats = this["repeatCount"] switch
        {
            null => clipLoops && this["fill"] != "freeze" ? float.PositiveInfinity : 1,
            "indefinite" => float.PositiveInfinity,
            var count => SvgValue.Parse(count),
        };

        // A frame that falls on a key time must not land before it through rounding.
        var cycles = elapsed / duration + 1e-5f;
        // With a dur of 0.4, 0.5 seconds make 1.25 cycles and give 0.25. When the repeats run out
        // it holds their end: 0.5 for a repeatCount of 2.5, but 1 for 2, where the remainder of 0
        // would show the first value again.
        return cycles < repeats ? cycles % 1 : repeats % 1 > 0 ? repeats % 1 : 1;
    }

    private string[] Values(string under)
    {
        var from = this["from"] ?? under;
        return List("values")
            ?? [from, this["to"] ?? SvgValue.Add(from, this["by"] ?? throw new FormatException("values is missing"))];
    }

    private string Sample(string[] values, float progress)
    {
        var discrete = this["calcMode"] == "discrete" || values.Length == 1;
        // Four discrete values start at 0, 0.25, 0.5 and 0.75, while three blended ones stand at
        // 0, 0.5 and 1. A lone value counts as discrete, or this would be zero.
        var spans = discrete ? values.Length : values.Length - 1;
        var times = List("keyTimes")?.Select(SvgValue.Parse).ToArray() ?? [.. values.Select((_, i) => (float)i / spans)];
        if (times.Length != values.Length)
        {
            throw new FormatException($"keyTimes=\"{this["keyTimes"]}\" needs one time for each of {values.Length} values");
        }

        var key = Math.Max(0, Array.FindLastIndex(times, start => start <= progress));
        if (discrete || key == values.Length - 1)
        {
            return values[key];
        }

        // Before the first key time this would be negative, so it stops at 0. For 0;10;20 at 0.75,
        // key is 1 and amount 0.5, which blends to 15.
        var amount = Math.Max(0, (progress - times[key]) / (times[key + 1] - times[key]));
        if (this["calcMode"] == "spline")
        {
            var splines = List("keySplines") ?? [];
            amount = splines.Length == spans || splines.Length == 1
                ? Ease(SvgValue.Numbers(splines[key % splines.Length]), amount)
                : throw new FormatException($"keySplines=\"{this["keySplines"]}\" needs one spline, or {spans}");
        }

        return SvgValue.Blend(values[key], values[key + 1], amount);
    }

    private string[]? List(string name) =>
        this[name]?.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Writes out the numbers that a transform may leave off, so that any two values can be blended.</summary>
    private static string InFull(string type, string value) => (type, SvgValue.Numbers(value).Length) switch
    {
        ("translate", 1) => value + " 0",
        ("scale", 1) => value + " " + value,
        ("rotate", 1) => value + " 0 0",
        _ => value,
    };

    /// <summary>
    /// The spline is x1 y1 x2 y2 of a cubic curve from 0,0 to 1,1. Halving finds the t at which the
    /// curve reaches x, which relies on x1 and x2 lying within 0 to 1; then y is read there. For 1
    /// 0 1 1, an x of 0.875 gives 0.5.
    /// </summary>
    private static float Ease(float[] spline, float x)
    {
        static float Curve(float a, float b, float t) => 3 * (1 - t) * t * ((1 - t) * a + t * b) + t * t * t;

        var (low, high) = (0f, 1f);
        for (var i = 0; i < 24; i++)
        {
            var middle = (low + high) / 2;
            (low, high) = Curve(spline[0], spline[2], middle) < x ? (middle, high) : (low, middle);
        }

        return Curve(spline[1], spline[3], low);
    }
}
