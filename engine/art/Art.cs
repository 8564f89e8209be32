using System.Collections.Concurrent;

namespace Tovarin.Engine;

/// <summary>The baked art. A name is a drawing's path under content/art with no ending; its first folder is its set.</summary>
public static class Art
{
    private const string TextSet = "ui";

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Content", "art");
    private static readonly ConcurrentDictionary<string, ArtSet> Sets = new(StringComparer.Ordinal);

    /// <summary>The weight for running text.</summary>
    public static Typeface BodyFace => Set(TextSet).Faces[0];

    /// <summary>The weight for titles, buttons and numbers.</summary>
    public static Typeface DisplayFace => Set(TextSet).Faces[1];

    /// <summary>The name of every clip and mesh, in order.</summary>
    public static IEnumerable<string> Names => Directory.EnumerateFiles(Folder, "*.index")
        .Select(file => Set(Path.GetFileNameWithoutExtension(file)))
        .SelectMany(set => set.Clips.Keys.Concat(set.Meshes.Keys)).Order(StringComparer.Ordinal);

    /// <summary>The clip of this name. There is no fallback: a name that was not baked throws.</summary>
    public static SpriteClip Clip(string name) =>
        Set(name.AsSpan(0, Math.Max(0, name.IndexOf('/')))).Clips.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"Sprite {name} not found");

    /// <summary>The mesh of this name, which a drawing marked as one was baked into. A name that was not baked throws.</summary>
    public static Mesh Mesh(string name) =>
        Set(name.AsSpan(0, Math.Max(0, name.IndexOf('/')))).Meshes.TryGetValue(name, out var mesh)
            ? mesh
            : throw new KeyNotFoundException($"Mesh {name} not found");

    /// <summary>The first frame of the clip of this name.</summary>
    public static Sprite Sprite(string name) => Clip(name).Frames[0];

    /// <summary>The set of this name. Its index is read when it is first asked for.</summary>
    public static ArtSet Set(ReadOnlySpan<char> name) =>
        Sets.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var set)
            ? set
            : Sets.GetOrAdd(name.ToString(), static name => new ArtSet(Folder, name));
}
