using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>
/// The edges of a shape, smoothed as a rasteriser smooths them: a fringe a pixel wide runs out from each edge, fading from the
/// shape's colour there to nothing, whatever size the mesh is drawn at. Every pixel then changes smoothly as an edge moves
/// across it, at the cost of a shape that looks half a pixel larger all round.
/// </summary>
internal sealed class Boundary
{
    /// <summary>
    /// How much the colour may change along one quad of a fringe. A quad is drawn as two triangles, which cannot fade both
    /// along it and across it; so the fringe is cut where its colour changes, and along each piece it changes little.
    /// </summary>
    private const float MostFringeStep = 1 / 8f;

    /// <summary>How many points along an edge are looked at to see where its colour changes.</summary>
    private const int Samples = 256;

    private readonly List<(SKPoint[] Points, SKPoint[] Normals)> _contours = [];

    /// <param name="near">A distance that is small beside any edge, to look to one side of it.</param>
    public Boundary(SKPath shape, float near)
    {
        foreach (var points in Polygons.Contours(shape))
        {
            var count = points.Length;
            var normals = new SKPoint[count];
            for (var i = 0; i < count; i++)
            {
                var (a, b) = (points[i], points[(i + 1) % count]);
                var normal = Unit(new(b.Y - a.Y, a.X - b.X));
                var probe = MathF.Min(near, SKPoint.Distance(a, b) / 4);
                var middle = Lerp(a, b, 0.5f);
                normals[i] = shape.Contains(middle.X + (normal.X * probe), middle.Y + (normal.Y * probe)) ? normal.Scaled(-1) : normal;
            }

            _contours.Add((points, normals));
        }
    }

    /// <summary>Quads of fading colour along every edge, cut where its colour changes.</summary>
    public IEnumerable<MeshCorner> Fringe(Fill fill, Func<SKColorF, bool> seen)
    {
        foreach (var (points, normals) in _contours)
        {
            var count = points.Length;
            for (var i = 0; i < count; i++)
            {
                var (a, b) = (points[i], points[(i + 1) % count]);
                var (outA, outB) = (Miter(normals[(i + count - 1) % count], normals[i]), Miter(normals[i], normals[(i + 1) % count]));
                var cuts = Cuts(fill, a, b);
                for (var part = 0; part + 1 < cuts.Count; part++)
                {
                    var (from, to) = (Lerp(a, b, cuts[part]), Lerp(a, b, cuts[part + 1]));
                    var (pushFrom, pushTo) = (part == 0 ? outA : normals[i], part + 2 == cuts.Count ? outB : normals[i]);
                    var (colorFrom, colorTo) = (fill.At(from), fill.At(to));
                    if (seen(colorFrom) || seen(colorTo))
                    {
                        yield return new(from, colorFrom, default);
                        yield return new(to, colorTo, default);
                        yield return new(to, default, pushTo);
                        yield return new(from, default, pushFrom);
                    }
                }
            }
        }
    }

    /// <summary>Where along an edge its fringe is cut, from 0 to 1: wherever its colour has changed by the most a quad may take.</summary>
    private static List<float> Cuts(Fill fill, SKPoint a, SKPoint b)
    {
        var cuts = new List<float> { 0 };
        var (last, before) = (fill.At(a), 0f);
        for (var sample = 1; sample <= Samples; sample++)
        {
            var along = (float)sample / Samples;
            if (Fill.Difference(fill.At(Lerp(a, b, along)), last) > MostFringeStep && before > cuts[^1])
            {
                cuts.Add(before);
                last = fill.At(Lerp(a, b, before));
            }

            before = along;
        }

        cuts.Add(1);
        return cuts;
    }

    /// <summary>Out along both edges that meet at a corner, a pixel from each; a sharp point is not drawn out into a spike.</summary>
    private static SKPoint Miter(SKPoint before, SKPoint after)
    {
        var sum = before + after;
        if (sum.LengthSquared < 0.25f)
        {
            return after;
        }

        var miter = sum.Scaled(2 / sum.LengthSquared);
        return miter.Length <= 2 ? miter : miter.Scaled(2 / miter.Length);
    }

    private static SKPoint Unit(SKPoint point) => point.Scaled(1 / point.Length);

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(float.Lerp(a.X, b.X, t), float.Lerp(a.Y, b.Y, t));
}
