using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>
/// How a shape of a mesh is coloured: flat, or by one of the drawing's gradients. Each cuts the plane into convex cells
/// across which its colour changes so nearly linearly that colours at their corners give back the drawing's within a
/// fraction of a level.
/// </summary>
internal abstract class Fill
{
    /// <summary>The premultiplied colour at a point of the drawing.</summary>
    public abstract SKColorF At(SKPoint point);

    /// <summary>Convex cells that cover the area together, and that the mesh is cut along.</summary>
    public abstract IEnumerable<SKPoint[]> Cells(SKRect area);

    public static SKColorF Premultiplied(SKColorF color) =>
        new(color.Red * color.Alpha, color.Green * color.Alpha, color.Blue * color.Alpha, color.Alpha);

    /// <summary>How far apart two colours are, in the channel where they differ most.</summary>
    internal static float Difference(SKColorF a, SKColorF b) => MathF.Max(
        MathF.Max(MathF.Abs(a.Red - b.Red), MathF.Abs(a.Green - b.Green)), MathF.Max(MathF.Abs(a.Blue - b.Blue), MathF.Abs(a.Alpha - b.Alpha)));

    internal static SKPoint[] Rectangle(SKRect area) =>
        [new(area.Left, area.Top), new(area.Right, area.Top), new(area.Right, area.Bottom), new(area.Left, area.Bottom)];
}

/// <summary>One colour everywhere.</summary>
internal sealed class FlatFill(SKColorF color) : Fill
{
    private readonly SKColorF _color = Premultiplied(color);

    public override SKColorF At(SKPoint point) => _color;

    public override IEnumerable<SKPoint[]> Cells(SKRect area) => [Rectangle(SKRect.Inflate(area, 1, 1))];
}

/// <summary>A linear gradient, whose colour changes along one direction: its cells are strips between its cuts.</summary>
internal sealed class LinearFill : Fill
{
    private readonly Stops _stops;
    private readonly SKPoint _along;
    private readonly float _offset;

    /// <param name="toDrawing">From the gradient's own space, where it runs from start to end, to the drawing.</param>
    public LinearFill(Stops stops, SKPoint start, SKPoint end, SKMatrix toDrawing)
    {
        _stops = stops;
        var fromDrawing = toDrawing.TryInvert(out var inverse) ? inverse : throw new FormatException("a gradient is squashed flat");
        var run = end - start;

        // Along the gradient is an affine function of the point, so three points give it.
        float T(SKPoint point)
        {
            var local = fromDrawing.MapPoint(point) - start;
            return ((local.X * run.X) + (local.Y * run.Y)) / run.LengthSquared;
        }

        _offset = T(SKPoint.Empty);
        _along = new(T(new(1, 0)) - _offset, T(new(0, 1)) - _offset);
        if (_along.LengthSquared == 0 || !float.IsFinite(_along.LengthSquared))
        {
            throw new FormatException("a linear gradient needs a start and an end apart");
        }
    }

    public override SKColorF At(SKPoint point) => _stops.At(T(point));

    public override IEnumerable<SKPoint[]> Cells(SKRect area)
    {
        var corners = Rectangle(area).Select(T).ToArray();
        var (low, high) = (corners.Min() - 0.01f, corners.Max() + 0.01f);
        var cuts = _stops.Cuts.Where(cut => cut > low && cut < high).Prepend(low).Append(high).ToArray();
        var across = new SKPoint(-_along.Y, _along.X);
        across = new(across.X / across.Length, across.Y / across.Length);
        var reach = (area.Width + area.Height) * 2;
        for (var i = 0; i + 1 < cuts.Length; i++)
        {
            var (near, far) = (AtT(cuts[i], area.MidX, area.MidY), AtT(cuts[i + 1], area.MidX, area.MidY));
            var side = across.Scaled(reach);
            yield return [near - side, far - side, far + side, near + side];
        }
    }

    private float T(SKPoint point) => (point.X * _along.X) + (point.Y * _along.Y) + _offset;

    /// <summary>The point nearest to the given one where the gradient is at t.</summary>
    private SKPoint AtT(float t, float x, float y)
    {
        var gap = (t - T(new(x, y))) / _along.LengthSquared;
        return new(x + (gap * _along.X), y + (gap * _along.Y));
    }
}

/// <summary>
/// A radial gradient, whose colour changes with the distance from its middle: its cells are pieces of rings between its
/// cuts, so narrow that where a chord cuts inside its arc the colour there is off by no more than the stops allow.
/// </summary>
internal sealed class RadialFill : Fill
{
    private readonly Stops _stops;
    private readonly SKPoint _middle;
    private readonly float _radius;
    private readonly SKMatrix _toDrawing;
    private readonly SKMatrix _fromDrawing;

    /// <param name="toDrawing">From the gradient's own space, where it is round, to the drawing.</param>
    public RadialFill(Stops stops, SKPoint middle, float radius, SKMatrix toDrawing)
    {
        (_stops, _middle, _radius, _toDrawing) = (stops, middle, radius, toDrawing);
        _fromDrawing = toDrawing.TryInvert(out var inverse) && radius > 0
            ? inverse
            : throw new FormatException("a radial gradient needs a radius above 0");
    }

    public override SKColorF At(SKPoint point) => _stops.At(T(point));

    public override IEnumerable<SKPoint[]> Cells(SKRect area)
    {
        var rings = _stops.Cuts.Where(cut => cut > 0).Prepend(0).ToList();
        var slices = Slices(rings);
        var reach = Rectangle(area).Max(T) / MathF.Cos(MathF.PI / slices) * 1.01f;
        rings = [.. rings.Where(ring => ring < reach), reach];
        for (var ring = 0; ring + 1 < rings.Count; ring++)
        {
            for (var slice = 0; slice < slices; slice++)
            {
                SKPoint[] cell = [Corner(rings[ring], slice), Corner(rings[ring], slice + 1), Corner(rings[ring + 1], slice + 1), Corner(rings[ring + 1], slice)];
                yield return ring == 0 ? cell[1..] : cell;
            }
        }

        SKPoint Corner(float t, int slice)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * slice / slices);
            return _toDrawing.MapPoint(_middle + new SKPoint(cos * t * _radius, sin * t * _radius));
        }
    }

    private float T(SKPoint point) => SKPoint.Distance(_fromDrawing.MapPoint(point), _middle) / _radius;

    /// <summary>
    /// So many that in each ring the colour where a chord lies furthest inside its arc, which the mesh gives the colour of
    /// the arc, is off by no more than the stops allow: a ring whose colour changes fast, or that lies far out, needs more.
    /// </summary>
    private int Slices(List<float> rings)
    {
        var most = 8;
        for (var ring = 0; ring + 1 < rings.Count; ring++)
        {
            var (inner, outer) = (rings[ring], rings[ring + 1]);
            var change = Difference(_stops.At(inner), _stops.At(outer));
            if (change > 0)
            {
                // A chord across an angle a lies inside its arc by the radius times 1 - cos(a / 2).
                var allowed = Stops.MostStray / 255 * (outer - inner) / (outer * change);
                most = Math.Max(most, (int)MathF.Ceiling(MathF.PI / MathF.Acos(1 - MathF.Min(allowed, 1))));
            }
        }

        return Math.Min(most, 1024);
    }
}

/// <summary>A gradient's stops, with the colour at each point along it as the drawing blends them: unpremultiplied.</summary>
internal sealed class Stops
{
    /// <summary>How far the mesh's blend of premultiplied colours may stray from the drawing's, in levels of 255.</summary>
    public const float MostStray = 0.25f;

    private readonly float[] _positions;
    private readonly SKColorF[] _colors;
    private readonly float _opacity;

    public Stops(float[]? positions, SKColorF[] colors, float opacity)
    {
        if (colors.Length == 0)
        {
            throw new FormatException("a gradient needs a stop");
        }

        _positions = positions is { Length: > 0 } given
            ? given
            : [.. Enumerable.Range(0, colors.Length).Select(i => colors.Length == 1 ? 0 : (float)i / (colors.Length - 1))];
        (_colors, _opacity) = (colors, opacity);
        Cuts = [.. CutsBetweenStops()];
    }

    /// <summary>Each stop, and as many points between two as keep the blend of the colours at them true.</summary>
    public float[] Cuts { get; }

    public SKColorF At(float t)
    {
        var next = Array.FindIndex(_positions, position => position > t);
        var color = next switch
        {
            -1 => _colors[^1],
            0 => _colors[0],
            _ => Lerp(_colors[next - 1], _colors[next], (t - _positions[next - 1]) / (_positions[next] - _positions[next - 1])),
        };
        return Fill.Premultiplied(color.WithAlpha(color.Alpha * _opacity));
    }

    private IEnumerable<float> CutsBetweenStops()
    {
        for (var i = 0; i < _positions.Length; i++)
        {
            if (i > 0 && _positions[i] > _positions[i - 1])
            {
                var (from, to) = (_positions[i - 1], _positions[i]);
                var parts = 1;
                while (parts < 64 && Stray(from, to, parts) > MostStray / 255)
                {
                    parts *= 2;
                }

                for (var part = 1; part < parts; part++)
                {
                    yield return float.Lerp(from, to, (float)part / parts);
                }
            }

            yield return _positions[i];
        }
    }

    /// <summary>How far a straight blend of premultiplied colours across each part strays from the true colour.</summary>
    private float Stray(float from, float to, int parts)
    {
        var most = 0f;
        for (var part = 0; part < parts; part++)
        {
            var (a, b) = (float.Lerp(from, to, (float)part / parts), float.Lerp(from, to, (float)(part + 1) / parts));
            var (start, end) = (At(a), At(b));
            for (var step = 1; step < 8; step++)
            {
                var (truth, blend) = (At(float.Lerp(a, b, step / 8f)), Lerp(start, end, step / 8f));
                most = MathF.Max(most, Fill.Difference(truth, blend));
            }
        }

        return most;
    }

    private static SKColorF Lerp(SKColorF a, SKColorF b, float amount) => new(
        float.Lerp(a.Red, b.Red, amount), float.Lerp(a.Green, b.Green, amount), float.Lerp(a.Blue, b.Blue, amount),
        float.Lerp(a.Alpha, b.Alpha, amount));
}
