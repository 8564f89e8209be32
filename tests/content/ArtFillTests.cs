using System.Runtime.InteropServices;

namespace Tovarin.Tests;

/// <summary>A drawing that marks where it is drawn has to keep all of its ink there, or its picture is cut.</summary>
public sealed class ArtFillTests
{
    [Fact]
    public void Every_drawing_that_marks_where_it_is_drawn_keeps_all_of_its_ink_there()
    {
        var filled = Art.Names.Select(Art.Clip).Where(clip => clip.Shapes.ContainsKey(Sprite.FillShape)).ToList();

        Assert.Contains(filled, clip => clip.Name == "ui/kit/rays");
        Assert.All(filled.SelectMany(clip => clip.Frames), frame => Assert.Empty(InkOutside(frame)));
    }

    /// <summary>Where the texels with any ink lie that no quad of the fill holds the middle of.</summary>
    private static List<Vector2> InkOutside(Sprite sprite)
    {
        var (width, height, quads) = (sprite.Texture.Width, sprite.Texture.Height, sprite.Fill!.Chunk(4).ToArray());
        var page = new uint[width * height];
        AtlasPage.OpenPixels(sprite.Texture.Open(), halfSize: false).ReadExactly(MemoryMarshal.AsBytes(page.AsSpan()));
        var outside = new List<Vector2>();
        for (var y = (int)(sprite.Uv.Top * height); y < (int)MathF.Ceiling(sprite.Uv.Bottom * height); y++)
        {
            for (var x = (int)(sprite.Uv.Left * width); x < (int)MathF.Ceiling(sprite.Uv.Right * width); x++)
            {
                var uv = new Vector2((x + 0.5f) / width, (y + 0.5f) / height);
                var point = sprite.Ink.Min + ((uv - sprite.Uv.Min) * sprite.Ink.Size / sprite.Uv.Size);
                if (page[(y * width) + x] >> 24 != 0 && !quads.Any(quad => Holds(quad, point)))
                {
                    outside.Add(point);
                }
            }
        }

        return outside;
    }

    // A point is inside a convex quad when it lies on the same side of all four edges.
    private static bool Holds(Vector2[] quad, Vector2 point)
    {
        var sides = quad.Select((corner, i) => Cross(quad[(i + 1) % 4] - corner, point - corner)).ToArray();
        return sides.All(side => side >= -1e-3f) || sides.All(side => side <= 1e-3f);

        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
    }
}
