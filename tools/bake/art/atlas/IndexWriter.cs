/*
 * Writes pages, clips, faces and meshes in a fixed order, each list led by its count. Nothing in
 * the stream names its fields, so a change of order or type here needs the same change in the
 * reader. The atlas must be the one that was built from these same pictures, because each cutout
 * is looked up in it for its page and place.
 */
using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>Writes a set's index as the engine's <c>ArtSet</c> reads it. This is where y turns upward.</summary>
public sealed class IndexWriter(Stream stream, Atlas atlas) : BinaryWriter(stream)
{
    public void WriteSet(IReadOnlyCollection<BakedClip> clips, IReadOnlyCollection<BakedFace> faces, IReadOnlyCollection<BakedMesh> meshes)
    {
        WriteAll(atlas.Pages, page =>
        {
            Write(page.Width);
            Write(page.Height);
        });
        WriteAll(clips, WriteClip);
        WriteAll(faces, WriteFace);
        WriteAll(meshes, mesh =>
        {
            Write(mesh.Name);
            WriteUpright(mesh.Drawing.Frame);
            WriteAll(mesh.Corners, corner =>
            {
                var (position, color, push) = (corner.Position, corner.Color, corner.Push);
                WriteNumbers(position.X, -position.Y, color.Red, color.Green, color.Blue, color.Alpha, push.X, -push.Y);
            });
        });
    }

    private void WriteClip(BakedClip clip)
    {
        var (drawing, border) = (clip.Drawing, clip.Drawing.Border);
        Write(clip.Name);
        WriteUpright(drawing.Frame);
        // The drawing gives its border as left, top, right, bottom; it is written as left, bottom,
        // right, top, like the rectangles.
        WriteNumbers(border[0], border[3], border[2], border[1]);
        WriteAll(clip.Frames, WriteCutout);
        Write(drawing.Duration);
        Write(drawing.Loops);
        WriteAll(drawing.Shapes, shape =>
        {
            Write(shape.Key);
            WriteAll(shape.Value, point => WriteNumbers(point.X, -point.Y));
        });
    }

    private void WriteFace(BakedFace face)
    {
        Write(face.CapHeight);
        WriteAll(face.Sheets, sheet =>
        {
            Write(sheet.PixelsPerEm);
            WriteAll(sheet.Glyphs, glyph =>
            {
                // As a char this would take one to three bytes of UTF-8; as a ushort it takes two.
                Write((ushort)glyph.Character);
                Write(glyph.Advance);
                WriteAll(glyph.Pictures, WriteCutout);
            });
        });
        WriteAll(face.Kerning, pair =>
        {
            Write((ushort)pair.Left);
            Write((ushort)pair.Right);
            Write(pair.Amount);
        });
    }

    private void WriteCutout(Cutout cutout)
    {
        var (page, uv) = atlas.Find(cutout);
        Write(page);
        // Bottom goes before top to pair with the ink below, whose lower edge is written first.
        // The values themselves still count from the page's top row.
        WriteNumbers(uv.Left, uv.Bottom, uv.Right, uv.Top);
        WriteUpright(cutout.Ink);
    }

    /// <summary>
    /// Negating y swaps which edge is lower: a top of 10 and a bottom of 30 become -30 and then
    /// -10.
    /// </summary>
    private void WriteUpright(SKRect rect) => WriteNumbers(rect.Left, -rect.Bottom, rect.Right, -rect.Top);

    private void WriteNumbers(params float[] numbers) => Array.ForEach(numbers, Write);

    private void WriteAll<T>(IReadOnlyCollection<T> items, Action<T> write)
    {
        Write(items.Count);
        foreach (var item in items)
        {
            write(item);
        }
    }
}
