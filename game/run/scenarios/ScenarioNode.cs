/*
 * Wraps an XML element with the path that led to it, so that a fault can say where the data is
 * wrong. Load parses a resource and gives the top entries, All goes down to named children, and
 * Text, Number and Truth read a child's content.
 */
using System.Globalization;
using System.Xml;

namespace Tovarin.Game;

/// <summary>An element of a scenario file. Malformed data fails with an error that names the resource and the element.</summary>
internal readonly struct ScenarioNode(string resource, string path, XmlElement element)
{
    /// <summary>The children of every element of this name in a theme's resource, in document order.</summary>
    public static List<ScenarioNode> Load(string theme, string file, string container)
    {
        var resource = "ScenarioData/" + theme + "/" + file;
        var document = new XmlDocument();
        try
        {
            // A document type declaration is skipped and nothing outside the resource is fetched.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(Host.ReadText(resource)), settings);
            document.Load(reader);
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{resource}: {error.Message}", error);
        }

        var entries = document.GetElementsByTagName(container).OfType<XmlElement>()
            .SelectMany(list => list.ChildNodes.OfType<XmlElement>());
        return Numbered(resource, container, entries);
    }

    public List<ScenarioNode> All(string name) =>
        Numbered(resource, path, element.ChildNodes.OfType<XmlElement>().Where(child => child.Name == name));

    /// <summary>
    /// Gives the inner markup, so an escaped ampersand stays escaped. A missing child gives an
    /// empty text.
    /// </summary>
    public string Text(string name) => element[name]?.InnerXml ?? "";

    public string Name() => Text("NAME") is { Length: > 0 } name ? name : throw Fault("NAME", "is missing");

    /// <summary>
    /// A missing child counts as 0, but one that is present and empty is a fault. The invariant
    /// culture reads 1.5 alike on every system.
    /// </summary>
    public float Number(string name) =>
        float.TryParse(element[name]?.InnerXml ?? "0", NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && float.IsFinite(number)
            ? number
            : throw Fault(name, $"is not a number: '{Text(name)}'");

    /// <summary>
    /// Only a missing child means false; an empty one is a fault.
    /// </summary>
    public bool Truth(string name) =>
        bool.TryParse(element[name]?.InnerXml ?? "false", out var truth)
            ? truth
            : throw Fault(name, $"is not true or false: '{Text(name)}'");

    public InvalidDataException Fault(string name, string problem) => new($"{resource}: {path}/{name} {problem}");

    /// <summary>
    /// Numbers count from 1 within the given elements, giving paths such as
    /// SCENARIOS/SCENARIO[2]/ELEMENT[1].
    /// </summary>
    private static List<ScenarioNode> Numbered(string resource, string parent, IEnumerable<XmlElement> elements) =>
        [.. elements.Select((child, index) => new ScenarioNode(resource, $"{parent}/{child.Name}[{index + 1}]", child))];
}
