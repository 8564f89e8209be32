/*
 * Draws UI meshes on a canvas for one frame and reads back the vertices and batches in the
 * engine's draw list. The constructor supplies the camera, each test then builds a canvas child
 * with a rectangle and a mesh, and nothing reaches the draw list until Step runs. One test covers
 * colour and fading, the other geometry under scaling and turning.
 */
namespace Tovarin.Tests.Engine;

/// <summary>How meshes of flat colour are placed and take their colour.</summary>
public sealed class DrawListTests : EngineTest
{
    public DrawListTests() => SceneObject.Create("camera").Add(new Camera { OrthographicSize = 10 });

    [Fact]
    public void Rays_take_the_colour_that_their_object_is_given_and_fade_it_out_from_the_middle()
    {
        var rays = Canvas.Cover(SceneObject.Create("canvas")).Object.Child("rays");
        rays.Add(new UiRect { SizeDelta = new(400) });
        rays.Add(new UiMesh { Mesh = Art.Mesh("ui/kit/rays") });
        rays.Add(new Tovarin.Game.AndroidColor { android_color = new(1, 0.5f, 0, 0.4f) });
        Step();

        var colours = Engine.DrawList.Vertices.ToArray().Select(corner => corner.Color).ToArray();
        Assert.True(Engine.DrawList.Batches is [{ Texture: null }]);
        Assert.Equal(0.4f, colours.Max(colour => colour.W), 3);
        Assert.Contains(colours, colour => colour.W == 0);
        // Colours are premultiplied, so each vertex must be the full tint scaled by its own alpha:
        // at alpha 0.4 that is (0.4, 0.2, 0, 0.4), and at 0 it is all zero.
        Assert.All(colours, colour => Assert.Equal(new Vector4(1, 0.5f, 0, 1) * colour.W, colour));
    }

    [Theory]
    [InlineData(400, 0)]
    [InlineData(40, 90)]
    [InlineData(4000, 30)]
    public void A_mesh_fits_its_rectangle_and_its_fringe_is_one_pixel_wide_at_any_size_and_turn(float height, float degrees)
    {
        // A square with a fringe along its right edge, which goes out to the right.
        var mesh = new Mesh("square", new(-1, -1, 1, 1),
        [
            new(new(-1, -1), new(0.5f), default), new(new(1, -1), new(0.5f), default),
            new(new(1, 1), new(0.5f), default), new(new(-1, 1), new(0.5f), default),
            new(new(1, -1), new(0.5f), default), new(new(1, 1), new(0.5f), default),
            new(new(1, 1), default, new(1, 0)), new(new(1, -1), default, new(1, 0)),
        ]);
        var shape = Canvas.Cover(SceneObject.Create("canvas")).Object.Child("square");
        // The rectangle is twice as wide as it is high, yet the sides measured below must be
        // equal: the mesh keeps its proportions and is centred.
        shape.Add(new UiRect { SizeDelta = new(height * 2, height) });
        shape.Add(new UiMesh { Mesh = mesh, Color = new(1, 0, 0, 0.5f) });
        shape.LocalRotation = Turn.Flat(degrees);
        Step();

        var corners = Engine.DrawList.Vertices.ToArray();
        var (middle, side) = ((corners[0].Position + corners[2].Position) / 2, Vector2.Distance(corners[0].Position, corners[1].Position));
        Assert.Equal(Screen.Size / 2, middle, new PositionComparer(0.01f));
        Assert.Equal(side, Vector2.Distance(corners[1].Position, corners[2].Position), side / 1000);
        // Vertices keep the order of the mesh: 4 and 5 are the inner ends of the fringe, and 6 is
        // the outer corner beside 5.
        var (inner, outer) = (corners[5].Position - corners[4].Position, corners[6].Position - corners[5].Position);
        Assert.Equal(1, outer.Length(), 0.001f);
        Assert.Equal(0, Vector2.Dot(Vector2.Normalize(inner), outer), 0.001f);
        Assert.True(Vector2.Dot(outer, corners[5].Position - middle) > 0);
        // The vertex colour of 0.5 is multiplied by the premultiplied tint (0.5, 0, 0, 0.5), which
        // gives 0.25.
        Assert.Equal(new Vector4(0.25f, 0, 0, 0.25f), corners[0].Color);
    }

    private sealed class PositionComparer(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        /// <summary>
        /// Points that count as equal within the tolerance must share a hash code, and a constant
        /// is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 point) => 0;
    }
}
