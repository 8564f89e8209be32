/*
 * Parses one index front to back: pages, clips, typefaces, then meshes. The readers follow no
 * offsets, so each must consume exactly its own bytes, and the left-to-right order in which C#
 * evaluates arguments is part of the format. Clips and glyphs refer to pages by number, so Pages
 * has to be filled before either is read. Pixels are not read here: a page's file is opened only
 * when its texture's Open is called.
 */
namespace Tovarin.Engine;

/// <summary>The pages, clips and typefaces of one art set, from its baked index. A set with no index is empty.</summary>
public sealed class ArtSet
{
    public ArtSet(string folder, string name)
    {
        var index = Path.Combine(folder, name + ".index");
        if (!File.Exists(index))
        {
            // The properties keep their empty defaults, so Art.Clip and Art.Mesh throw for any
            // name in such a set.
            return;
        }

        using var reader = new BinaryReader(new MemoryStream(File.ReadAllBytes(index)));
        var number = 0;
        // Page files are numbered from 0 in index order: the set ui has ui.0.page, then ui.1.page.
        Pages = ReadAll(reader, _ => ReadPage(reader, name, Path.Combine(folder, $"{name}.{number++}.page")));
        Clips = ReadAll(reader, ReadClip).ToDictionary(clip => clip.Name);
        Faces = ReadAll(reader, ReadFace);
        Meshes = ReadAll(reader, ReadMesh).ToDictionary(mesh => mesh.Name);
    }

    public Texture[] Pages { get; } = [];

    public IReadOnlyDictionary<string, SpriteClip> Clips { get; } = new Dictionary<string, SpriteClip>();

    public Typeface[] Faces { get; } = [];

    public IReadOnlyDictionary<string, Mesh> Meshes { get; } = new Dictionary<string, Mesh>();

    private static Texture ReadPage(BinaryReader reader, string set, string file) =>
        new(set, reader.ReadInt32(), reader.ReadInt32(), () => File.OpenRead(file));

    /// <summary>
    /// The frames share the clip's bounds and border, and each brings its own page, uv and ink.
    /// </summary>
    private SpriteClip ReadClip(BinaryReader reader)
    {
        var (name, bounds) = (reader.ReadString(), ReadRect(reader));
        var border = new Insets(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        var frames = ReadAll(reader, _ =>
            new Sprite(
                name, Pages[reader.ReadInt32()], ReadRect(reader), ReadRect(reader), bounds, border));
        var (duration, loops) = (reader.ReadSingle(), reader.ReadBoolean());
        var shapes = new Dictionary<string, Vector2[]>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            // The name is read before the points, since C# evaluates the key before the right-hand
            // side. A repeated name keeps the last outline.
            shapes[reader.ReadString()] = ReadAll(reader, _ => new Vector2(reader.ReadSingle(), reader.ReadSingle()));
        }

        return new(name, frames, duration, loops, shapes);
    }

    private static Mesh ReadMesh(BinaryReader reader)
    {
        var (name, bounds) = (reader.ReadString(), ReadRect(reader));
        // A corner is eight floats: two of position, four of colour, two of push. That is 32
        // bytes, or 128 for a quad.
        return new(name, bounds, ReadAll(reader, _ => new MeshCorner(
            ReadVector(), new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()), ReadVector())));

        Vector2 ReadVector() => new(reader.ReadSingle(), reader.ReadSingle());
    }

    private Typeface ReadFace(BinaryReader reader)
    {
        var (capHeight, sheets, pairs) = (reader.ReadSingle(), ReadAll(reader, ReadSheet), reader.ReadInt32());
        var kerning = new Dictionary<(char, char), float>(pairs);
        for (var i = 0; i < pairs; i++)
        {
            // The order within a pair counts: A then V is a different key from V then A.
            kerning[((char)reader.ReadUInt16(), (char)reader.ReadUInt16())] = reader.ReadSingle();
        }

        return new(capHeight, sheets, kerning);
    }

    private GlyphSheet ReadSheet(BinaryReader reader)
    {
        var (pixelsPerEm, glyphs) = (reader.ReadSingle(), new Dictionary<char, Glyph>());
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (character, advance, pictures) = ((char)reader.ReadUInt16(), reader.ReadSingle(), reader.ReadInt32());
            // With a count of 0 both pictures are null, with 1 only the second is, and with 2 both
            // are read, in that order.
            glyphs[character] = new(advance, pictures > 0 ? ReadPicture() : null, pictures > 1 ? ReadPicture() : null);

            Sprite ReadPicture()
            {
                var (page, uv, ink) = (Pages[reader.ReadInt32()], ReadRect(reader), ReadRect(reader));
                // A glyph stores no clear margins, so its ink serves as its bounds too.
                return new(character.ToString(), page, uv, ink, ink);
            }
        }

        return new(pixelsPerEm, glyphs);
    }

    private static Rect ReadRect(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static T[] ReadAll<T>(BinaryReader reader, Func<BinaryReader, T> read)
    {
        // The count comes first, and 0 gives an empty array. Data that ends too early throws.
        var items = new T[reader.ReadInt32()];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = read(reader);
        }

        return items;
    }
}
