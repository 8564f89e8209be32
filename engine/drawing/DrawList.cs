using System.Runtime.InteropServices;

namespace Tovarin.Engine;

/// <summary>
/// A corner of a quad: a pixel of the game's screen with y <em>down</em>, a premultiplied colour, a texture point.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct Vertex(Vector2 Position, Vector4 Color, Vector2 Uv);

/// <summary>Quads that one draw call can take. No texture means flat colour. The clip is in screen pixels with y up.</summary>
public readonly record struct Batch(Texture? Texture, Rect Clip, int FirstQuad, int Quads);

/// <summary>A run of batches that a <see cref="UiLayer"/> stands for, as it looked at the given version.</summary>
public readonly record struct Layer(UiLayer Owner, long Version, int FirstBatch, int Batches);

/// <summary>One frame's picture, back to front. Each quad is four vertices, in order around it.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = new(8192);
    private readonly List<Batch> _batches = new(64);
    private readonly List<Layer> _layers = new(8);
    private UiLayer? _layer;
    private int _layerStart;

    // The next quad starts a batch of its own, so that no batch lies partly in a layer.
    private bool _sealed;

    /// <summary>What the screen is cleared to.</summary>
    public Color Background { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>In the order of their batches, none within another.</summary>
    public ReadOnlySpan<Layer> Layers => CollectionsMarshal.AsSpan(_layers);

    internal Rect Clip { get; set; }

    /// <summary>Whether what is added now goes into a layer.</summary>
    internal bool InLayer => _layer is not null;

    internal void Begin(Color background)
    {
        _vertices.Clear();
        _batches.Clear();
        _layers.Clear();
        _layer = null;
        Background = background;
        Clip = Screen.Bounds;
    }

    /// <summary>Starts the batches of a layer. What is added until <see cref="EndLayer"/> goes into it.</summary>
    internal void BeginLayer(UiLayer layer)
    {
        (_layer, _layerStart, _sealed) = (layer, _batches.Count, true);
    }

    internal void EndLayer()
    {
        // Read at the end, since drawing its parts can tell it of a change, such as a tint that fades.
        if (_batches.Count > _layerStart)
        {
            _layers.Add(new(_layer!, _layer!.Version, _layerStart, _batches.Count - _layerStart));
        }

        (_layer, _sealed) = (null, true);
    }

    internal void Add(Sprite sprite, in Matrix3x2 toScreen, Vector4 color) => Add(sprite.Texture, sprite.Ink, sprite.Uv, toScreen, color);

    internal void Add(Texture? texture, Rect quad, Rect uv, in Matrix3x2 toScreen, Vector4 color)
    {
        if (!Shows(quad, toScreen, color))
        {
            return;
        }

        Extend(texture);
        var yDown = ToYDown(toScreen);
        _vertices.Add(new(Vector2.Transform(new(quad.Left, quad.Top), yDown), color, new(uv.Left, uv.Top)));
        _vertices.Add(new(Vector2.Transform(new(quad.Right, quad.Top), yDown), color, new(uv.Right, uv.Top)));
        _vertices.Add(new(Vector2.Transform(new(quad.Right, quad.Bottom), yDown), color, new(uv.Right, uv.Bottom)));
        _vertices.Add(new(Vector2.Transform(new(quad.Left, quad.Bottom), yDown), color, new(uv.Left, uv.Bottom)));
    }

    /// <summary>A mesh's quads of flat colour, tinted, with its fringes pushed out a pixel of the screen whatever its size.</summary>
    internal void Add(Mesh mesh, in Matrix3x2 toScreen, Vector4 tint)
    {
        if (!Shows(mesh.Ink, toScreen, tint))
        {
            return;
        }

        var yDown = ToYDown(toScreen);
        var perPixel = 1 / MathF.Sqrt(MathF.Abs(yDown.GetDeterminant()));
        var corners = mesh.Corners;
        for (var quad = 0; quad + 4 <= corners.Length; quad += 4)
        {
            Extend(null);
            for (var corner = quad; corner < quad + 4; corner++)
            {
                var (position, color, push) = corners[corner];
                var at = Vector2.Transform(position, yDown) + (Vector2.TransformNormal(push, yDown) * perPixel);
                _vertices.Add(new(at, color * tint, default));
            }
        }
    }

    /// <summary>Whether any of this would be seen in the clip.</summary>
    private bool Shows(Rect quad, in Matrix3x2 toScreen, Vector4 color) =>
        color != Vector4.Zero && toScreen.GetDeterminant() != 0 && quad.Transformed(toScreen).Overlaps(Clip);

    private static Matrix3x2 ToYDown(in Matrix3x2 toScreen) => toScreen * new Matrix3x2(1, 0, 0, -1, 0, Screen.Size.Y);

    /// <summary>Makes room in the last batch for one more quad, or starts a batch for it.</summary>
    private void Extend(Texture? texture)
    {
        if (!_sealed && _batches is [.., var last] && last.Texture == texture && last.Clip == Clip)
        {
            _batches[^1] = last with { Quads = last.Quads + 1 };
        }
        else
        {
            _batches.Add(new(texture, Clip, _vertices.Count / 4, 1));
            _sealed = false;
        }
    }
}
