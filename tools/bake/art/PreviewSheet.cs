/*
 * Draws the frames of the given drawings on one sheet, each with a label above it. Write renders
 * everything first, then walks the frames once to give each a cell, and only then paints, because
 * the size of the sheet is known after the last cell. DrawCell paints one frame and, if asked, its
 * pivot, shapes and border on top. Ink that touches the edge of its frame is reported on the
 * console on the way.
 */
using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>Every frame of some drawings on one labelled picture, for whoever is drawing them.</summary>
public sealed class PreviewSheet(float zoom, SKColor back, bool showsShapes)
{
    /// <summary>
    /// A row can still grow past this when its first cell alone is wider.
    /// </summary>
    private const int RowWidth = 1900;
    private const int Gap = 8;
    private const int LabelHeight = 22;

    private readonly SKFont _font = new(Inter.Body, 14);

    public void Write(string picture, IEnumerable<string> filesAndFolders)
    {
        // The work runs in parallel, but AsOrdered keeps the sheet in the order of the paths
        // given.
        var clips = filesAndFolders.SelectMany(path => Directory.Exists(path) ? Drawing.FilesIn(path) : [path])
            .AsParallel().AsOrdered().Select(Drawing.Load)
            .Select(drawing => (drawing, Enumerable.Range(0, drawing.FrameCount).Select(i => drawing.Render(i, zoom)).ToArray()))
            .ToList();

        var cells = new List<(Drawing Drawing, Pixels Frame, string Label, SKPointI At)>();
        // Here y is the top of the current row and bottom the lowest edge so far, which is where
        // the next row starts.
        var (x, y, right, bottom) = (Gap, 0, Gap, 0);
        foreach (var (drawing, frames) in clips)
        {
            WarnOfCutInk(drawing, frames);
            for (var i = 0; i < frames.Length; i++)
            {
                var label = i == 0 ? Path.GetFileNameWithoutExtension(drawing.File) : $"{i}";
                var width = Math.Max(frames[i].Width, (int)_font.MeasureText(label)) + Gap;
                // The first frame looks ahead to keep its clip on one row: five frames 200 wide
                // need 5 × 208 = 1040, so at x = 1000 they move down. Later frames check only
                // themselves, so a clip longer than a row wraps. An empty row never wraps.
                if (x > Gap && x + (i == 0 ? (frames[i].Width + Gap) * (frames.Length - 1) : 0) + width > RowWidth)
                {
                    (x, y) = (Gap, bottom);
                }

                cells.Add((drawing, frames[i], label, new(x, y + LabelHeight)));
                x += width;
                (right, bottom) = (Math.Max(right, x), Math.Max(bottom, y + LabelHeight + frames[i].Height));
            }
        }

        using var sheet = Pixels.Paint(right, bottom + Gap, canvas =>
        {
            canvas.Clear(new SKColor(0x23, 0x25, 0x2b));
            cells.ForEach(cell => DrawCell(canvas, cell.Drawing, cell.Frame, cell.Label, cell.At));
        }).ToImage();
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.WriteAllBytes(picture, sheet.Encode().ToArray());
        Console.WriteLine($"{picture}: {cells.Count} frames, {sheet.Width}×{sheet.Height}");
    }

    private static void WarnOfCutInk(Drawing drawing, Pixels[] frames)
    {
        var cuts = frames.Select((frame, i) => (Frame: i, Sides: TouchedSides(frame))).Where(cut => cut.Sides != "").ToList();
        if (!drawing.KeepsMargins && cuts.Count > 0)
        {
            // Frames with the same sides share one entry, such as "left+top in frame 0,3".
            var where = cuts.GroupBy(cut => cut.Sides, cut => cut.Frame)
                .Select(cut => $"{cut.Key} in frame {string.Join(',', cut)}");
            Console.WriteLine($"{drawing.File}: warning: ink touches the viewBox: {string.Join("; ", where)}");
        }
    }

    private static string TouchedSides(Pixels frame)
    {
        // Pixels of alpha 16 or less don't count, so a faint smoothed edge raises no warning.
        var ink = frame.Ink(above: 16);
        (string Name, bool Touched)[] sides =
        [
            ("left", ink.Left == 0), ("top", ink.Top == 0),
            ("right", ink.Right == frame.Width), ("bottom", ink.Bottom == frame.Height),
        ];
        // An empty rectangle lies at 0, 0 and would otherwise seem to touch the left and the top.
        return ink.IsEmpty ? "" : string.Join('+', sides.Where(side => side.Touched).Select(side => side.Name));
    }

    private void DrawCell(SKCanvas canvas, Drawing drawing, Pixels frame, string label, SKPointI at)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var image = frame.ToImage();
        canvas.DrawText(label, at.X, at.Y - 5, SKTextAlign.Left, _font, paint);
        paint.Color = back;
        canvas.DrawRect(at.X, at.Y, frame.Width, frame.Height, paint);
        canvas.DrawImage(image, at.X, at.Y, SKSamplingOptions.Default);
        if (!showsShapes)
        {
            return;
        }

        var box = drawing.Frame;
        canvas.Save();
        canvas.Translate(at);
        // Maps the drawing's units onto the cell; Skia applies the last call first. A box 100
        // units wide on a frame of 200 pixels is doubled, and the stroke is set to 0.75 units to
        // come out 1.5 pixels wide.
        canvas.Scale(frame.Width / box.Width, frame.Height / box.Height);
        canvas.Translate(-box.Left, -box.Top);
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (SKColors.Magenta, true, 1.5f * box.Width / frame.Width);
        canvas.DrawLine(-2, 0, 2, 0, paint);
        canvas.DrawLine(0, -2, 0, 2, paint);
        paint.Color = SKColors.Lime;
        foreach (var shape in drawing.Shapes.Values)
        {
            // This mode joins the points but does not close the outline, so the first point is
            // repeated.
            canvas.DrawPoints(SKPointMode.Polygon, [.. shape, shape[0]], paint);
        }

        if (drawing.Border is [var left, var top, var right, var bottom] and not [0, 0, 0, 0])
        {
            canvas.DrawRect(new SKRect(box.Left + left, box.Top + top, box.Right - right, box.Bottom - bottom), paint);
        }

        // Without this the next cell would be drawn with this one's shift and scale.
        canvas.Restore();
    }
}
