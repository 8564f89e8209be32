using System.Buffers.Binary;

namespace Tovarin.Engine;

/// <summary>One texture: a baked atlas page, or an image decoded at run time. The renderer owns the pixels.</summary>
/// <param name="Set">The art set that the page belongs to.</param>
/// <param name="Open">Opens the encoded image, each time the renderer has to upload it. The stream can seek.</param>
public sealed class Texture(string Set, int Width, int Height, Func<Stream> Open)
{
    public string Set { get; } = Set;

    public int Width { get; } = Width;

    public int Height { get; } = Height;

    public Func<Stream> Open { get; } = Open;

    /// <summary>The texture of a PNG file's bytes, or null when they are not one. It belongs to no set.</summary>
    public static Texture? Decode(byte[] png)
    {
        if (png is not [0x89, (byte)'P', (byte)'N', (byte)'G', ..] || png.Length < 24)
        {
            return null;
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        return width > 0 && height > 0 ? new("", width, height, () => new MemoryStream(png, writable: false)) : null;
    }
}

/// <summary>One picture. Its rectangles are in design units (a glyph's in ems) around its pivot, y up.</summary>
/// <param name="Uv">Where it lies on the texture, 0 to 1. <c>Top</c> is the v of its top edge, so it is the smaller v.</param>
/// <param name="Ink">The part that has pixels, which is what <paramref name="Uv"/> covers.</param>
/// <param name="Bounds">The whole frame as it was drawn, clear margins included.</param>
/// <param name="Border">The edges that keep their size when a UI image stretches it. Such a sprite is not trimmed.</param>
public sealed record Sprite(
    string Name,
    Texture Texture,
    Rect Uv,
    Rect Ink,
    Rect Bounds,
    Insets Border = default)
{
    /// <summary>Design units to a world unit.</summary>
    public const float UnitsPerWorldUnit = 48;

    /// <summary>Canvas units to a design unit: the size at which a UI image shows a sprite unless told otherwise.</summary>
    public const float CanvasUnitsPerUnit = 3.375f;
}

/// <summary>The frames sampled from one drawing. A still picture is a clip of one frame.</summary>
/// <param name="Shapes">The outlines marked in the drawing, by name, in design units around the pivot, y up.</param>
public sealed record SpriteClip(
    string Name, Sprite[] Frames, float Duration, bool Loops, IReadOnlyDictionary<string, Vector2[]> Shapes)
{
    /// <summary>The frame that shows this many seconds in. A clip that does not loop holds its last frame.</summary>
    public Sprite FrameAt(float time)
    {
        var index = Duration > 0 ? (int)(time / Duration * Frames.Length) : 0;
        return Frames[Loops ? index % Frames.Length : Math.Min(index, Frames.Length - 1)];
    }
}
