/*
 * Turns a tree of drawings into one index and some atlas pages per set, a set being a top folder
 * of the source. Bake loads the drawings, removes the output of sets that are gone and bakes the
 * sets in parallel. BakeSet compares a key of everything that goes in with the stamp of the last
 * run, and on a difference gathers clips, meshes and faces, packs their pictures into an Atlas and
 * writes the files.
 */
namespace Tovarin.Bake;

public sealed record BakedClip(string Name, Drawing Drawing, Cutout[] Frames);

/// <summary>Bakes each folder of drawings into a set: its atlas pages and an index. An unchanged set is left alone.</summary>
public sealed class ArtBaker(string sourceFolder, string outFolder, string cacheFolder, string bakerVersion)
{
    /// <summary>The text face shares this set's page, so that a panel and its words are one draw call.</summary>
    private const string TextSet = "ui";

    private readonly FrameCache _cache = new(cacheFolder, bakerVersion);

    public void Bake()
    {
        Directory.CreateDirectory(outFolder);
        Directory.CreateDirectory(cacheFolder);
        var files = Directory.Exists(sourceFolder) ? Drawing.FilesIn(sourceFolder) : [];
        var drawings = files.AsParallel().AsOrdered().Select(Drawing.Load).ToList().ToLookup(SetOf);
        // The text set is added by hand because it has the faces to hold even when it has no
        // drawings.
        var sets = drawings.Select(set => set.Key).Append(TextSet).ToHashSet();
        // The name up to the first dot is the set, so "ui.0.page" and "ui.index" both belong to
        // "ui". Whatever else lies in the output folder is deleted, so nothing foreign may be kept
        // there.
        foreach (var file in Directory.GetFiles(outFolder).Where(file => !sets.Contains(Path.GetFileName(file).Split('.')[0])))
        {
            File.Delete(file);
        }

        Parallel.ForEach(sets, set => BakeSet(set, [.. drawings[set]]));
    }

    private void BakeSet(string set, Drawing[] drawings)
    {
        var (index, stamp) = (Path.Combine(outFolder, set + ".index"), Path.Combine(cacheFolder, set + ".stamp"));
        // The names are part of the key, so a renamed drawing bakes its set again although its
        // source is the same.
        var key = _cache.KeyOf(string.Concat(drawings.Select(drawing => NameOf(drawing) + drawing.Source)));
        if (File.Exists(index) && File.Exists(stamp) && File.ReadAllText(stamp) == key)
        {
            return;
        }

        var (pictures, shapes) = (drawings.Where(drawing => !drawing.IsMesh).ToArray(), drawings.Where(drawing => drawing.IsMesh).ToArray());
        var clips = new BakedClip[pictures.Length];
        Parallel.For(0, clips.Length, i => clips[i] = BakeClip(pictures[i]));
        var meshes = shapes.Select(drawing => new BakedMesh(NameOf(drawing), drawing, MeshBaker.Bake(drawing))).ToArray();
        var faces = set == TextSet ? FaceBaker.BakeBoth() : [];
        var atlas = new Atlas(clips.SelectMany(clip => clip.Frames).Concat(faces.SelectMany(face => face.Pictures)));

        // The stamp goes first and comes back last, so a bake that breaks off in between leaves
        // none and the next run starts the set over.
        File.Delete(stamp);
        // The new atlas may have fewer pages than the old, whose extra ones would otherwise stay
        // behind.
        Array.ForEach(Directory.GetFiles(outFolder, set + ".*"), File.Delete);
        Parallel.For(0, atlas.Pages.Count, i => PageFile.Write(Path.Combine(outFolder, $"{set}.{i}.page"), atlas.Pages[i]));
        using (var writer = new IndexWriter(File.Create(index), atlas))
        {
            writer.WriteSet(clips, faces, meshes);
        }

        File.WriteAllText(stamp, key);
        var pages = string.Join(" + ", atlas.Pages.Select(page => $"{page.Width}x{page.Height}"));
        var millions = atlas.Pages.Sum(page => page.Data.Length) / 1e6;
        var quads = meshes.Sum(mesh => mesh.Corners.Length / 4);
        Console.WriteLine($"art/{set}: {clips.Length} clips, {millions:0.0} M pixels ({pages}), {meshes.Length} meshes of {quads} quads");
    }

    private BakedClip BakeClip(Drawing drawing)
    {
        var frames = _cache.FramesOf(NameOf(drawing), drawing);
        // Atlas loops until every picture has a place, so one too large for any page must be
        // stopped before it gets there.
        return frames.Any(frame => Math.Max(frame.Pixels.Width, frame.Pixels.Height) > Atlas.LargestPicture)
            ? throw new BakeException(drawing.File, $"it is over {Atlas.LargestPicture} pixels long; lower its data-scale")
            : new(NameOf(drawing), drawing, frames);
    }

    private string NameOf(Drawing drawing) =>
        Path.ChangeExtension(Path.GetRelativePath(sourceFolder, drawing.File), null).Replace('\\', '/');

    /// <summary>
    /// At least two parts are needed: "ninja/run" and "ninja/hat/red" both belong to "ninja", while
    /// "run" alone is an error.
    /// </summary>
    private string SetOf(Drawing drawing) => NameOf(drawing).Split('/') is [var set, _, ..]
        ? set
        : throw new BakeException(drawing.File, "a drawing belongs in the folder of a set");
}
