namespace Tovarin.Bake;

/// <summary>A value that moves in straight lines over a note, whose start is 0 and whose end is 1.</summary>
internal sealed class Curve((float At, float Value)[] points)
{
    /// <summary>A curve through evenly spaced values.</summary>
    public static Curve Through(params float[] values) =>
        new([.. values.Select((value, i) => (i / MathF.Max(1, values.Length - 1), value))]);

    public float this[float at]
    {
        get
        {
            for (var i = 1; i < points.Length; i++)
            {
                if (at < points[i].At)
                {
                    var (from, to) = (points[i - 1], points[i]);
                    return float.Lerp(from.Value, to.Value, (at - from.At) / (to.At - from.At));
                }
            }

            return points[^1].Value;
        }
    }

    public Curve Plus(float offset) => new([.. points.Select(point => (point.At, point.Value + offset))]);
}
