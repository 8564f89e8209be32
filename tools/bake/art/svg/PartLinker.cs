/*
 * Builds one SVG tree in which each href and url() names an id inside the tree itself. Link
 * rewrites the links of a tree through Resolve, which opens the file that a link names, copies the
 * part into a shared defs element and calls Link on the copy, so parts of parts follow. The opened
 * files and the names already copied are remembered for one Load, and each Load has its own
 * linker.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tovarin.Bake;

/// <summary>Makes a drawing whole: copies into it every part that it takes from another file, and all that it needs.</summary>
public sealed partial class PartLinker
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XName OldHref = XNamespace.Get("http://www.w3.org/1999/xlink") + "href";

    private readonly string _drawing;
    private readonly Dictionary<string, (XElement Root, string Prefix)> _files = [];
    private readonly HashSet<string> _copied = [];
    private readonly XElement _parts = new(Svg + "defs");

    private PartLinker(string drawing) => _drawing = drawing;

    public static XElement Load(string path)
    {
        var linker = new PartLinker(Path.GetFullPath(path));
        var root = new XElement(linker.Open(linker._drawing).Root);
        linker.Link(root, linker._drawing);
        // The parts join only after linking: their links are already rewritten, and would fail if
        // they were looked up again in the drawing.
        root.AddFirst(linker._parts);
        return root;
    }

    private (XElement Root, string Prefix) Open(string file)
    {
        if (!_files.TryGetValue(file, out var opened))
        {
            var root = BakeException.Blame(file, () => XElement.Load(file));
            foreach (var element in root.DescendantsAndSelf().Where(element => element.Name.Namespace == XNamespace.None))
            {
                element.Name = Svg + element.Name.LocalName;
            }

            // The drawing is opened first and keeps its ids; the next file gets "part1-", so equal
            // ids in two files stay apart.
            _files[file] = opened = (root, file == _drawing ? "" : $"part{_files.Count}-");
            if (file != _drawing)
            {
                // A copied part may depend on its file's style rules, so they all come along, once
                // for each file.
                _parts.Add(root.Descendants(Svg + "style"));
            }
        }

        return opened;
    }

    private void Link(XElement tree, string file)
    {
        foreach (var element in tree.DescendantsAndSelf())
        {
            if ((element.Attribute("href") ?? element.Attribute(OldHref)) is { } href)
            {
                href.Remove();
                element.SetAttributeValue("href", Resolve(href.Value, file));
            }

            foreach (var attribute in element.Attributes().Where(attribute => attribute.Value.Contains("url(")))
            {
                attribute.Value = Url().Replace(attribute.Value, match => $"url({Resolve(match.Groups[1].Value, file)})");
            }
        }
    }

    /// <summary>What a link that stands in this file becomes in the whole drawing.</summary>
    private string Resolve(string link, string from)
    {
        if (link.Split('#') is not [var path, var id])
        {
            throw new FormatException($"\"{link}\" does not name a part");
        }

        var file = path == "" ? from : Locate(path, from);
        var (root, prefix) = Open(file);
        var part = root.DescendantsAndSelf().FirstOrDefault(element => element.Attribute("id")?.Value == id)
            ?? throw new FormatException($"{Path.GetFileName(file)} has no part \"{id}\"");
        // The name is noted before the copy is linked, so parts that refer to each other in a
        // circle come to an end.
        if (file != _drawing && _copied.Add(prefix + id))
        {
            var copy = new XElement(part);

            // An inner part that something links to gets a copy of its own, so its name stays unique.
            copy.Descendants().Attributes("id").Remove();
            copy.SetAttributeValue("id", prefix + id);
            // Links in the copy count from its own file: "#glow" there becomes "#part1-glow", and
            // that part is copied too.
            Link(copy, file);
            _parts.Add(copy);
        }

        return "#" + prefix + id;
    }

    /// <summary>A path that starts with a slash counts from the art folder: the nearest folder above that has the file.</summary>
    private static string Locate(string path, string from)
    {
        for (var folder = Path.GetDirectoryName(from); folder != null; folder = Path.GetDirectoryName(folder))
        {
            // Join keeps the folder even when the path starts with a slash, where Combine would
            // drop it. The full path resolves any "..", so that a file has one key in _files.
            var file = Path.GetFullPath(Path.Join(folder, path));
            if (File.Exists(file))
            {
                return file;
            }

            if (!path.StartsWith('/'))
            {
                break;
            }
        }

        throw new FormatException($"there is no file \"{path}\"");
    }

    [GeneratedRegex("""url\(\s*['"]?([^)'"]+)['"]?\s*\)""")]
    private static partial Regex Url();
}
