using SkiaSharp;
using Svg.Skia;
using Shim = ShimSkiaSharp;

namespace Tovarin.Bake;

/// <summary>A corner of a mesh's quad, in the drawing's units, y down.</summary>
/// <param name="Color">Premultiplied.</param>
/// <param name="Push">How far the corner is moved out once it is on the screen, in the screen's pixels: the fringe that
/// smooths an edge is a pixel wide however large the mesh is drawn.</param>
public readonly record struct MeshCorner(SKPoint Position, SKColorF Color, SKPoint Push);

public sealed record BakedMesh(string Name, Drawing Drawing, MeshCorner[] Corners);

/// <summary>
/// Turns a drawing of filled shapes into quads of colour that the renderer draws with no texture: its flat colours and its
/// linear and radial gradients become colours at the corners of cells that follow the gradient, and its clips cut the
/// shapes. A drawing marked <c>data-mesh</c> holds nothing else, so that what shows matches the drawing.
/// </summary>
public static class MeshBaker
{
    /// <summary>How far, in pixels at the drawing's largest size, a chord may stray from the curve that it stands for.</summary>
    private const float StrayPixels = 0.25f;

    /// <summary>A colour fainter than this in every channel is as good as none.</summary>
    private const float Unseen = 0.5f / 255;

    public static MeshCorner[] Bake(Drawing drawing) => BakeException.Blame(drawing.File, () =>
    {
        using var svg = drawing.Vector();
        var model = svg.Model ?? throw new FormatException("it is not SVG");
        var tolerance = StrayPixels / (Drawing.PixelsPerUnit * drawing.Scale);
        var corners = new List<MeshCorner>();
        var saved = new Stack<(SKMatrix, SKPath?, float)>();

        // The vector is drawn one unit to a pixel, from the frame's top left corner.
        var toDrawing = SKMatrix.CreateTranslation(drawing.Frame.Left, drawing.Frame.Top);
        var (matrix, clip, opacity) = (toDrawing, (SKPath?)null, 1f);
        foreach (var command in model.Commands ?? [])
        {
            switch (command)
            {
                case Shim.SaveCanvasCommand:
                    saved.Push((matrix, clip, opacity));
                    break;
                case Shim.SaveLayerCanvasCommand layer:
                    saved.Push((matrix, clip, opacity));
                    opacity *= Opacity(layer.Paint);
                    break;
                case Shim.RestoreCanvasCommand:
                    (matrix, clip, opacity) = saved.Pop();
                    break;
                case Shim.SetMatrixCanvasCommand set:
                    matrix = toDrawing.PreConcat(svg.SkiaModel.ToSKMatrix(set.TotalMatrix));
                    break;
                case Shim.ClipPathCanvasCommand { Operation: Shim.SKClipOperation.Intersect, ClipPath: { } cut }:
                    clip = Within(clip, svg.SkiaModel.ToSKPath(cut) ?? new SKPath(), matrix, tolerance);
                    break;
                case Shim.ClipRectCanvasCommand { Operation: Shim.SKClipOperation.Intersect } cut:
                    using (var rectangle = new SKPathBuilder())
                    {
                        rectangle.AddRect(svg.SkiaModel.ToSKRect(cut.Rect), SKPathDirection.Clockwise);
                        using var path = rectangle.Detach();
                        clip = Within(clip, path, matrix, tolerance);
                    }

                    break;
                case Shim.DrawPathCanvasCommand draw:
                    Shape(corners, svg.SkiaModel, draw, matrix, clip, opacity, tolerance);
                    break;
                default:
                    throw new FormatException($"a mesh holds filled shapes, gradients and clips only, not {command.GetType().Name}");
            }
        }

        return corners.ToArray();
    });

    private static void Shape(
        List<MeshCorner> corners, SkiaModel skia, Shim.DrawPathCanvasCommand draw, SKMatrix matrix, SKPath? clip, float opacity,
        float tolerance)
    {
        var paint = draw.Paint ?? throw new FormatException("a shape of the mesh has no paint");
        if (paint.PathEffect is not null || paint.ImageFilter is not null || paint.ColorFilter is not null
            || paint.BlendMode != Shim.SKBlendMode.SrcOver)
        {
            throw new FormatException("a mesh's shapes are plain fills and strokes");
        }

        using var source = skia.ToSKPath(draw.Path ?? new Shim.SKPath()) ?? new SKPath();
        using var real = skia.ToSKPaint(paint) ?? new SKPaint();
        using var outline = paint.Style == Shim.SKPaintStyle.Fill ? new SKPath(source) : real.GetFillPath(source);
        outline.Transform(matrix);
        using var flat = Polygons.Flatten(outline, tolerance);
        using var shape = clip is null ? flat.Simplify() : flat.Op(clip, SKPathOp.Intersect);
        if (shape is null || shape.IsEmpty)
        {
            return;
        }

        var fill = FillOf(skia, paint, matrix, (paint.Color?.Alpha ?? 255) / 255f * opacity);
        var area = shape.Bounds;
        foreach (var cell in fill.Cells(area))
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly(cell, close: true);
            using var cellPath = builder.Detach();
            if (!cellPath.Bounds.IntersectsWith(area))
            {
                continue;
            }

            using var piece = shape.Op(cellPath, SKPathOp.Intersect);
            var contours = piece is null ? [] : Polygons.Contours(piece);
            if (contours.Any(contour => contours.Any(other => other != contour && Polygons.Contains(other, Middle(contour)))))
            {
                throw new FormatException("a mesh's shape has a hole, which it cannot hold yet");
            }

            foreach (var quad in contours.SelectMany(Polygons.Quads))
            {
                var colors = quad.Select(fill.At).ToArray();
                if (colors.Any(Seen))
                {
                    corners.AddRange(quad.Select((point, i) => new MeshCorner(point, colors[i], default)));
                }
            }
        }

        corners.AddRange(new Boundary(shape, tolerance).Fringe(fill, Seen));
    }

    private static Fill FillOf(SkiaModel skia, Shim.SKPaint paint, SKMatrix matrix, float opacity)
    {
        SKColorF[] Colors(Shim.SKColorF[]? colors) => colors is null ? [] : [.. colors.Select(color => new SKColorF(color.Red, color.Green, color.Blue, color.Alpha))];
        SKMatrix Local(Shim.SKMatrix? local) => local is { } given ? matrix.PreConcat(skia.ToSKMatrix(given)) : matrix;
        return paint.Shader switch
        {
            null => new FlatFill(Plain(paint.Color ?? new Shim.SKColor(0, 0, 0, 255), opacity)),
            Shim.LinearGradientShader { Mode: Shim.SKShaderTileMode.Clamp } linear => new LinearFill(
                new(linear.ColorPos, Colors(linear.Colors), opacity), skia.ToSKPoint(linear.Start), skia.ToSKPoint(linear.End),
                Local(linear.LocalMatrix)),
            Shim.RadialGradientShader { Mode: Shim.SKShaderTileMode.Clamp } radial => new RadialFill(
                new(radial.ColorPos, Colors(radial.Colors), opacity), skia.ToSKPoint(radial.Center), radial.Radius,
                Local(radial.LocalMatrix)),
            _ => throw new FormatException("a mesh's gradients are linear or radial about their middle, and pad their ends"),
        };

        // The opacity already holds the colour's own alpha, which is all that a paint with a shader carries in its colour.
        static SKColorF Plain(Shim.SKColor color, float opacity) => new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, opacity);
    }

    /// <summary>A group's opacity, which is laid on each of its shapes: the same where they do not overlap.</summary>
    private static float Opacity(Shim.SKPaint? paint) =>
        paint is null ? 1
        : paint.ImageFilter is not null || paint.ColorFilter is not null || paint.Shader is not null
            ? throw new FormatException("a mesh's groups take an opacity only")
            : (paint.Color?.Alpha ?? 255) / 255f;

    private static SKPath Within(SKPath? clip, SKPath cut, SKMatrix matrix, float tolerance)
    {
        using var placed = new SKPath(cut);
        placed.Transform(matrix);
        var flat = Polygons.Flatten(placed, tolerance);
        if (clip is null)
        {
            return flat;
        }

        using (flat)
        {
            return clip.Op(flat, SKPathOp.Intersect);
        }
    }

    private static bool Seen(SKColorF color) => color.Alpha > Unseen;

    private static SKPoint Middle(SKPoint[] contour) =>
        new(contour.Average(point => point.X), contour.Average(point => point.Y));
}
