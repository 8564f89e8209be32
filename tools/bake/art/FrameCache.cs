/*
 * Stores the rendered frames of each drawing in one compressed file, headed by a key. FramesOf
 * returns the stored frames if the key still matches, and otherwise renders them, trims them
 * unless the drawing keeps its margins, and writes the file anew. Read and Write share an unmarked
 * binary layout, so they must change together.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Tovarin.Bake;

/// <summary>Keeps each drawing's frames between builds, so that only what changed is drawn again.</summary>
/// <param name="bakerVersion">Changes whenever the baker would draw differently.</param>
public sealed class FrameCache(string folder, string bakerVersion)
{
    public string KeyOf(string source) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(bakerVersion + source)));

    public Cutout[] FramesOf(string name, Drawing drawing)
    {
        var (file, key) = (Path.Combine(folder, name + ".frames"), KeyOf(drawing.Source));
        if (File.Exists(file) && Read(file, key, drawing.FrameCount) is { } kept)
        {
            return kept;
        }

        var frames = Enumerable.Range(0, drawing.FrameCount).Select(i => drawing.Render(i, drawing.Scale))
            .Select(frame => drawing.KeepsMargins ? new Cutout(frame, drawing.Frame) : Cutout.Trim(frame, drawing.Frame))
            .ToArray();
        Write(file, key, frames);
        return frames;
    }

    private static Cutout[]? Read(string file, string key, int count)
    {
        using var reader = new BinaryReader(new DeflateStream(File.OpenRead(file), CompressionMode.Decompress));
        // The key comes first, so a stale file is given up before any frame is read. The file
        // holds no frame count; the caller's fits because equal keys mean an equal source.
        return reader.ReadString() != key ? null : [.. Enumerable.Range(0, count).Select(_ =>
        {
            var pixels = new Pixels(reader.ReadInt32(), reader.ReadInt32());
            reader.ReadExactly(pixels.Bytes);
            return new Cutout(pixels, new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()));
        })];
    }

    private static void Write(string file, string key, Cutout[] frames)
    {
        // A name may contain folders, as "ui/star" does, so the cache needs the same subfolders.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The block closes the writer before the move below, since the compressor holds back its
        // last bytes until then.
        using (var writer = new BinaryWriter(new DeflateStream(File.Create(file + ".tmp"), CompressionLevel.Fastest)))
        {
            writer.Write(key);
            foreach (var (pixels, ink) in frames)
            {
                writer.Write(pixels.Width);
                writer.Write(pixels.Height);
                writer.Write(pixels.Bytes);
                // This is the order in which Read fills the rectangle's constructor.
                Array.ForEach([ink.Left, ink.Top, ink.Right, ink.Bottom], writer.Write);
            }
        }

        // An interrupted build must not leave half a file under the real name.
        File.Move(file + ".tmp", file, overwrite: true);
    }
}
