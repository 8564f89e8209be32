using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tovarin.Bake;

/// <summary>One SVG file, with its parts pulled in. Its measures are in design units, y down.</summary>
public sealed class Drawing
{
    /// <summary>The phone's full resolution.</summary>
    public const float PixelsPerUnit = 3.375f;

    /// <summary>How far a rim reaches beyond the drawing.</summary>
    private const float RimWidth = 0.9f;

    private readonly XElement _root;
    private readonly SKColor? _rim;

    private Drawing(string file)
    {
        File = file;
        _root = PartLinker.Load(file);
        Frame = Numbers("viewBox") is [var x, var y, > 0 and var width, > 0 and var height]
            ? SKRect.Create(x, y, width, height)
            : throw new FormatException("the root needs a viewBox");
        FrameCount = (int)(Numbers("data-frames")?[0] ?? 1);
        Duration = SvgValue.Seconds(_root.Attribute("data-duration")?.Value ?? "0");
        Loops = _root.Attribute("data-loop")?.Value != "false";
        Scale = Numbers("data-scale")?[0] ?? 1;
        Border = Numbers("data-border") ?? [0, 0, 0, 0];
        _rim = _root.Attribute("data-rim")?.Value is not { } color ? null
            : SKColor.TryParse(color, out var parsed) ? parsed : throw new FormatException("data-rim needs a colour as #rrggbb");
        KeepsMargins = _root.Attribute("data-tile")?.Value == "true" || Border.Any(side => side > 0);
        IsMesh = _root.Attribute("data-mesh")?.Value == "true";
        if (IsMesh && (FrameCount > 1 || KeepsMargins || _rim is not null))
        {
            throw new FormatException("a mesh is still, and takes no data-tile, data-border or data-rim");
        }

        if (FrameCount < 1 || (FrameCount > 1 && Duration <= 0) || Scale <= 0 || Border.Length != 4)
        {
            throw new FormatException("data-frames needs a data-duration, data-scale a number above 0, data-border four numbers");
        }

        Source = _root.ToString(SaveOptions.DisableFormatting);
        var marks = _root.Elements().Where(element => element.Attribute("data-shape") != null).ToList();
        Shapes = marks.ToDictionary(mark => mark.Attribute("data-shape")!.Value, Outline);
        marks.Remove();
    }

    public string File { get; }

    /// <summary>All that the pictures depend on.</summary>
    public string Source { get; }

    public SKRect Frame { get; }

    public int FrameCount { get; }

    public float Duration { get; }

    public bool Loops { get; }

    /// <summary>The fraction of the full resolution that it is baked at.</summary>
    public float Scale { get; }

    /// <summary>The nine-slice border: left, top, right, bottom.</summary>
    public float[] Border { get; }

    /// <summary>Tiles and nine-slices are not trimmed.</summary>
    public bool KeepsMargins { get; }

    public Dictionary<string, SKPoint[]> Shapes { get; }

    /// <summary>Drawn as quads of colour at its corners, not as a picture: for gradients and flat shapes, large and cheap.</summary>
    public bool IsMesh { get; }

    public static Drawing Load(string file) => BakeException.Blame(file, () => new Drawing(file));

    /// <summary>The drawings in a folder and below it, without the libraries of parts.</summary>
    public static IEnumerable<string> FilesIn(string folder) =>
        Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith('_')).Order(StringComparer.Ordinal);

    /// <summary>One frame, filling a whole number of pixels.</summary>
    public Pixels Render(int frame, float scale) => BakeException.Blame(File, () =>
    {
        var width = Math.Max(1, (int)MathF.Round(Frame.Width * PixelsPerUnit * scale));
        var height = Math.Max(1, (int)MathF.Round(Frame.Height * PixelsPerUnit * scale));
        using var svg = Load(frame, width, height);
        var picture = svg.Picture ?? throw new FormatException("it is not SVG");
        var pixels = Pixels.Paint(width, height, canvas => canvas.DrawPicture(picture));
        return _rim is { } color ? pixels.WithRim(color, RimWidth * PixelsPerUnit * scale) : pixels;
    });

    /// <summary>The first frame as shapes, one unit to a pixel from the frame's top left corner.</summary>
    public SKSvg Vector() => Load(0, Frame.Width, Frame.Height);

    private SKSvg Load(int frame, float width, float height)
    {
        var still = new XElement(_root);
        Animation.Freeze(still, TimeOf(frame), Duration, Loops);
        still.SetAttributeValue("width", SvgValue.Format(width));
        still.SetAttributeValue("height", SvgValue.Format(height));
        still.SetAttributeValue("preserveAspectRatio", "none");
        still.Descendants().Attributes("font-family").Remove();
        still.SetAttributeValue("font-family", $"'{Inter.Display.FamilyName}', '{Inter.Body.FamilyName}'");

        var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new Inter()];
        if (svg.FromSvg(still.ToString(SaveOptions.DisableFormatting)) is null)
        {
            svg.Dispose();
            throw new FormatException("it is not SVG");
        }

        return svg;
    }

    /// <summary>A loop leaves out its end, which is its start again. Any other clip ends on its last pose.</summary>
    private float TimeOf(int frame) =>
        Loops || FrameCount == 1 ? Duration * frame / FrameCount : Duration * Math.Min((float)frame / (FrameCount - 1), 0.9999f);

    private float[]? Numbers(string name) => _root.Attribute(name) is { } attribute ? SvgValue.Numbers(attribute.Value) : null;

    private static SKPoint[] Outline(XElement mark) =>
        SvgValue.Numbers(mark.Attribute("points")?.Value ?? "") is { Length: > 0 } numbers && numbers.Length % 2 == 0
            ? [.. numbers.Chunk(2).Select(point => new SKPoint(point[0], point[1]))]
            : throw new FormatException("a data-shape needs points, in pairs");
}
