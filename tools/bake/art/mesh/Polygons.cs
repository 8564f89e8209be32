using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>Outlines of straight edges: curves cut into chords, the contours of a path, and convex pieces of a contour.</summary>
internal static class Polygons
{
    /// <summary>The path with every curve cut into chords that stray from it by no more than the tolerance.</summary>
    public static SKPath Flatten(SKPath path, float tolerance)
    {
        using var flat = new SKPathBuilder { FillType = path.FillType };
        using var iterator = path.CreateRawIterator();
        Span<SKPoint> points = stackalloc SKPoint[4];
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    flat.MoveTo(points[0]);
                    break;
                case SKPathVerb.Line:
                    flat.LineTo(points[1]);
                    break;
                case SKPathVerb.Close:
                    flat.Close();
                    break;
                case SKPathVerb.Quad or SKPathVerb.Conic:
                    var weight = verb == SKPathVerb.Conic ? iterator.ConicWeight() : 1;
                    var (p0, p1, p2) = (points[0], points[1], points[2]);
                    var quadSteps = Steps((p0 - p1 - p1 + p2).Length, tolerance);
                    for (var step = 1; step <= quadSteps; step++)
                    {
                        var t = (float)step / quadSteps;
                        var (a, b, c) = ((1 - t) * (1 - t), 2 * weight * t * (1 - t), t * t);
                        flat.LineTo(new SKPoint((a * p0.X) + (b * p1.X) + (c * p2.X), (a * p0.Y) + (b * p1.Y) + (c * p2.Y)).Divided(a + b + c));
                    }

                    break;
                case SKPathVerb.Cubic:
                    var (q0, q1, q2, q3) = (points[0], points[1], points[2], points[3]);
                    var cubicSteps = Steps(1.5f * MathF.Max((q0 - q1 - q1 + q2).Length, (q1 - q2 - q2 + q3).Length), tolerance);
                    for (var step = 1; step <= cubicSteps; step++)
                    {
                        var t = (float)step / cubicSteps;
                        var u = 1 - t;
                        var (a, b, c, d) = (u * u * u, 3 * u * u * t, 3 * u * t * t, t * t * t);
                        flat.LineTo(new((a * q0.X) + (b * q1.X) + (c * q2.X) + (d * q3.X), (a * q0.Y) + (b * q1.Y) + (c * q2.Y) + (d * q3.Y)));
                    }

                    break;
            }
        }

        return flat.Detach();

        // A curve whose control points bend by so much strays from n chords by about bend / (4 n²).
        static int Steps(float bend, float tolerance) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / (4 * tolerance))), 1, 256);
    }

    /// <summary>The contours of a path of straight edges, without repeated points or points on a straight run.</summary>
    public static List<SKPoint[]> Contours(SKPath path)
    {
        var contours = new List<SKPoint[]>();
        var current = new List<SKPoint>();
        using var iterator = path.CreateRawIterator();
        Span<SKPoint> points = stackalloc SKPoint[4];
        for (var verb = iterator.Next(points); ; verb = iterator.Next(points))
        {
            if (verb is SKPathVerb.Move or SKPathVerb.Close or SKPathVerb.Done && current.Count > 0)
            {
                if (Tidy(current) is { Length: >= 3 } contour)
                {
                    contours.Add(contour);
                }

                current.Clear();
            }

            switch (verb)
            {
                case SKPathVerb.Done:
                    return contours;
                case SKPathVerb.Move:
                    current.Add(points[0]);
                    break;
                case SKPathVerb.Line:
                    current.Add(points[1]);
                    break;
                case SKPathVerb.Close:
                    break;
                default:
                    throw new InvalidOperationException("the outline still has curves");
            }
        }
    }

    /// <summary>Twice the area, positive when the points run clockwise on a page whose y runs down.</summary>
    public static float Area(ReadOnlySpan<SKPoint> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            area += Cross(polygon[i], polygon[(i + 1) % polygon.Length]);
        }

        return area;
    }

    /// <summary>Whether the point lies inside the polygon, by the even-odd rule.</summary>
    public static bool Contains(ReadOnlySpan<SKPoint> polygon, SKPoint point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    /// <summary>Quads whose corners run around each, covering the polygon; a triangle repeats its last corner.</summary>
    public static IEnumerable<SKPoint[]> Quads(SKPoint[] polygon)
    {
        if (IsConvex(polygon))
        {
            // A fan, two triangles to a quad.
            for (var i = 1; i + 1 < polygon.Length; i += 2)
            {
                yield return i + 2 < polygon.Length
                    ? [polygon[0], polygon[i], polygon[i + 1], polygon[i + 2]]
                    : [polygon[0], polygon[i], polygon[i + 1], polygon[i + 1]];
            }

            yield break;
        }

        foreach (var (a, b, c) in Ears(polygon))
        {
            yield return [a, b, c, c];
        }
    }

    private static bool IsConvex(SKPoint[] polygon)
    {
        var sign = MathF.Sign(Area(polygon));
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b, c) = (polygon[i], polygon[(i + 1) % polygon.Length], polygon[(i + 2) % polygon.Length]);
            if (MathF.Sign(Cross(b - a, c - b)) == -sign)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A simple polygon cut into triangles, one ear at a time.</summary>
    private static IEnumerable<(SKPoint, SKPoint, SKPoint)> Ears(SKPoint[] polygon)
    {
        var left = polygon.ToList();
        var sign = MathF.Sign(Area(polygon));
        while (left.Count > 3)
        {
            var cut = false;
            for (var i = 0; i < left.Count && !cut; i++)
            {
                var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
                if (MathF.Sign(Cross(b - a, c - b)) != sign || left.Any(p => p != a && p != b && p != c && Inside(p, a, b, c)))
                {
                    continue;
                }

                yield return (a, b, c);
                left.RemoveAt(i);
                cut = true;
            }

            if (!cut)
            {
                // No ear is left where points lie in a straight line, within rounding: the straightest goes, with nothing lost.
                var straightest = Enumerable.Range(0, left.Count).MinBy(i => MathF.Abs(Cross(
                    left[i] - left[(i + left.Count - 1) % left.Count], left[(i + 1) % left.Count] - left[i])));
                left.RemoveAt(straightest);
            }
        }

        yield return (left[0], left[1], left[2]);
    }

    private static bool Inside(SKPoint p, SKPoint a, SKPoint b, SKPoint c)
    {
        var (ab, bc, ca) = (Cross(b - a, p - a), Cross(c - b, p - b), Cross(a - c, p - c));
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }

    private static SKPoint[] Tidy(List<SKPoint> points)
    {
        var kept = new List<SKPoint>(points.Count);
        foreach (var point in points)
        {
            if (kept.Count == 0 || SKPoint.Distance(kept[^1], point) > 1e-4f)
            {
                kept.Add(point);
            }
        }

        while (kept.Count > 1 && SKPoint.Distance(kept[0], kept[^1]) <= 1e-4f)
        {
            kept.RemoveAt(kept.Count - 1);
        }

        // A point on the straight line between its neighbours adds nothing.
        for (var i = 0; kept.Count >= 3 && i < kept.Count;)
        {
            var (a, b, c) = (kept[(i + kept.Count - 1) % kept.Count], kept[i], kept[(i + 1) % kept.Count]);
            if (MathF.Abs(Cross(b - a, c - b)) <= 1e-6f * MathF.Max(1, (c - a).LengthSquared))
            {
                kept.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }

        return [.. kept];
    }

    private static float Cross(SKPoint a, SKPoint b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The point as a vector, made so many times longer.</summary>
    public static SKPoint Scaled(this SKPoint point, float by) => new(point.X * by, point.Y * by);

    private static SKPoint Divided(this SKPoint point, float by) => point.Scaled(1 / by);
}
