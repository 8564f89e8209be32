namespace Tovarin.Tests;

/// <summary>
/// How a picture becomes quads: a solid one that covers the screen, or the large solid part of one, without blending, and
/// with a large clear hole, only where it has ink; and how rays of flat colour take theirs.
/// </summary>
public sealed class DrawListTests : EngineTest
{
    private static readonly Texture Page = new("test", 100, 100, () => Stream.Null);

    // At 96 pixels to the world unit, 1152 by 2016 pixels of 100 texels each way: it reaches 36 and 48 pixels past the
    // screen's edges, and two texels are 23 and 40 pixels.
    private static readonly Sprite Solid = new(
        "solid", Page, new(0, 1, 1, 0), new(-288, -504, 288, 504), new(-288, -504, 288, 504), Opaque: true);

    // Solid over four fifths of its width and seven tenths of its height.
    private static readonly Sprite Framed = new(
        "framed", Page, new(0, 1, 1, 0), new(-100, -50, 100, 50), new(-100, -50, 100, 50), Solid: new(-80, -35, 80, 35));

    public DrawListTests() => SceneObject.Create("camera").Add(new Camera { OrthographicSize = 10 });

    public static TheoryData<string, Sprite, Vector3, float, float, bool> Cases => new()
    {
        { "solid and covering", Solid, default, 0, 1, true },
        { "moved, but still two texels past every edge", Solid, new(0.1f, 0, 0), 0, 1, true },
        { "with a pixel that is not solid", Solid with { Opaque = false }, default, 0, 1, false },
        { "faded", Solid, default, 0, 0.99f, false },
        { "turned a little", Solid, default, 0.01f, 1, false },
        { "less than two texels past the left edge", Solid, new(0.15f, 0, 0), 0, 1, false },
        { "less than two texels past the right edge", Solid, new(-0.15f, 0, 0), 0, 1, false },
        { "less than two texels past the bottom", Solid, new(0, 0.1f, 0), 0, 1, false },
        { "less than two texels past the top", Solid, new(0, -0.1f, 0), 0, 1, false },
        { "from a page whose texels are larger than the margin", Solid with { Texture = new("test", 10, 10, () => Stream.Null) }, default, 0, 1, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_solid_picture_that_covers_the_screen_goes_without_blending(
        string why, Sprite sprite, Vector3 position, float turn, float alpha, bool covers)
    {
        Picture(sprite, position, turn).Color = new(1, 1, 1, alpha);
        Step();

        Assert.True(Engine.DrawList.Batches is [{ Quads: 1 } batch] && batch.Covers == covers, why);
    }

    [Fact]
    public void A_covering_picture_shares_its_batch_with_nothing_after_it_and_hides_all_before_it()
    {
        var clear = Solid with { Opaque = false };
        foreach (var (sprite, order) in new[] { (clear, 0), (Solid, 1), (Solid, 2), (clear, 3), (clear, 4) })
        {
            Picture(sprite, default, 0).Order = order;
        }

        Step();

        Assert.Equal([(1, true), (2, false)], Engine.DrawList.Batches.ToArray().Select(batch => (batch.Quads, batch.Covers)));
    }

    // Over the screen's middle, the framed picture's solid part runs from 380 to 700 pixels across and from 820 to 1100 down.
    // A picture behind it at scale 1 is 400 by 200 pixels.
    public static TheoryData<string, Vector3, float, float, float, int, float> Behind => new()
    {
        { "upright, over a corner of the solid part", new(-2, 1.5f, 0), 0, 1, 1, 2, (400 * 200) - (168 * 96) },
        { "upright, and over its whole height", new(0, 0, 0), 0, 1, 1, 2, (400 * 200) - (320 * 200) },
        { "upright, and wholly behind it", default, 0, 0.3f, 1, 0, 0 },
        { "turned, and wholly behind it", default, 0.1f, 0.3f, 1, 0, 0 },
        { "turned, and only partly behind it", new(-2, 1.5f, 0), 0.1f, 1, 1, 1, 400 * 200 },
        { "upright, behind a picture that is faded", new(-2, 1.5f, 0), 0, 1, 0.99f, 1, 400 * 200 },
        { "upright, and clear of it", new(-5, 5, 0), 0, 1, 1, 1, 400 * 200 },
    };

    [Theory]
    [MemberData(nameof(Behind))]
    public void What_a_solid_part_hides_is_left_out_and_an_upright_picture_is_drawn_as_the_rest_of_it(
        string why, Vector3 position, float turn, float scale, float frontAlpha, int quads, float area)
    {
        var back = new Texture("back", 100, 100, () => Stream.Null);
        Picture(Framed with { Texture = back, Solid = default }, position, turn).Object.LocalScale = new(scale);
        Image(Framed).Color = new(1, 1, 1, frontAlpha);
        Step();

        var drawn = Engine.DrawList.Batches.ToArray().Where(batch => batch.Texture == back)
            .SelectMany(batch => Engine.DrawList.Vertices.Slice(batch.FirstQuad * 4, batch.Quads * 4).ToArray().Chunk(4)).ToArray();
        Assert.True(drawn.Length == quads, $"{why}: {drawn.Length} quads");
        Assert.Equal(area, drawn.Sum(Shoelace), 1);
        if (turn == 0 && frontAlpha == 1)
        {
            // Each piece shows the part of the page that the whole picture showed there, and none lies over the solid part.
            var (left, top) = (540 + (96 * position.X) - (200 * scale), 960 - (96 * position.Y) - (100 * scale));
            var solid = new Rect(380, 820, 700, 1100);
            Assert.All(drawn, piece =>
            {
                Assert.False(new Rect(piece[0].Position, piece[2].Position).Overlaps(solid), why);
                Assert.All(piece, corner => Assert.True(
                    Vector2.Distance(corner.Uv, (corner.Position - new Vector2(left, top)) / (new Vector2(400, 200) * scale)) < 1e-4f,
                    $"{why}: {corner}"));
            });
        }
    }

    public static TheoryData<string, Sprite, float, float, float, bool> Parts => new()
    {
        { "upright and whole", Framed, 0, 1, 1, true },
        { "faded", Framed, 0, 0.99f, 1, false },
        { "turned a little", Framed, 0.01f, 1, 1, false },
        { "with its solid part too small to hide much", Framed, 0, 1, 0.9f, false },
        { "with no solid part", Framed with { Solid = default }, 0, 1, 1, false },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void The_large_solid_part_of_a_picture_is_drawn_on_its_own_without_blending_and_the_rest_around_it(
        string why, Sprite sprite, float turn, float alpha, float scale, bool split)
    {
        var image = Image(sprite);
        image.Color = new(1, 1, 1, alpha);
        (image.Object.LocalRotation, image.Object.LocalScale) = (Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn), new(scale));
        Step();

        var batches = Engine.DrawList.Batches.ToArray().Select(batch => (batch.Quads, batch.Covers)).ToArray();
        Assert.True(split ? batches is [(1, true), (4, false)] : batches is [(1, false)], why);
    }

    [Fact]
    public void A_solid_part_that_its_clip_cuts_hides_nothing_that_is_drawn_within_another_clip()
    {
        // Where the clip cuts the solid part, its edge is wherever the clip's rounding to pixels puts it.
        var back = new Texture("back", 100, 100, () => Stream.Null);
        Picture(Framed with { Texture = back, Solid = default }, default, 0);
        var view = Canvas.Cover(SceneObject.Create("canvas")).Object.Child("view");
        view.Add(new UiRect { SizeDelta = new(300) });
        var content = view.Child("content");
        content.Add(new UiRect { SizeDelta = new(400) });
        content.Add(new UiImage { Sprite = Framed });
        view.Add(new ScrollView { Content = content.Rect! });
        Step();

        Assert.True(Engine.DrawList.Batches.ToArray() is [{ Quads: 1 } behind, { Covers: true }, ..] && behind.Texture == back);
    }

    [Fact]
    public void The_parts_of_a_picture_tile_it_and_each_shows_its_own_part_of_the_page()
    {
        Image(Framed);
        Step();

        // The page's 100 texels are 400 pixels, so each part's texture points run with its corners at a quarter of the rate.
        var quads = Engine.DrawList.Vertices.ToArray().Chunk(4).ToArray();
        var (origin, uv) = (quads[0][0].Position, quads[0][0].Uv);
        Assert.Equal(new Vector2(320, 280), quads[0][2].Position - origin);
        Assert.All(quads.SelectMany(quad => quad), corner =>
            Assert.True(Vector2.Distance(corner.Position - origin, (corner.Uv - uv) * 400) < 0.01f, $"{corner}"));
        Assert.Equal(400 * 400, quads.Sum(quad => Area(quad[2].Position - quad[0].Position)), 1);
    }

    [Fact]
    public void A_picture_in_the_world_keeps_its_solid_part_in_its_batch()
    {
        Picture(Framed with { Ink = new(-200, -200, 200, 200), Solid = new(-160, -140, 160, 140) }, default, 0);
        Step();

        Assert.True(Engine.DrawList.Batches is [{ Quads: 1, Covers: false }]);
    }

    [Theory]
    [InlineData(0, 1, 4)]
    [InlineData(0.01f, 1, 1)]
    [InlineData(0, 0.1f, 1)]
    public void A_large_clear_hole_in_an_upright_picture_is_left_out(float turn, float scale, int quads)
    {
        // 800 pixels square in the world, with a hole of 600 in its middle.
        var hollow = Framed with { Ink = new(-200, -200, 200, 200), Hole = new(-150, -150, 150, 150) };
        Picture(hollow, default, turn).Object.LocalScale = new(scale);
        Step();

        Assert.True(Engine.DrawList.Batches is [{ Covers: false } batch] && batch.Quads == quads);
        if (quads == 4)
        {
            var drawn = Engine.DrawList.Vertices.ToArray().Chunk(4).Sum(quad => Area(quad[2].Position - quad[0].Position));
            Assert.Equal((800 * 800) - (600 * 600), drawn, 1);
        }
    }

    [Fact]
    public void Rays_take_the_colour_that_their_object_is_given_and_fade_it_out_from_the_middle()
    {
        var rays = Canvas.Cover(SceneObject.Create("canvas")).Object.Child("rays");
        rays.Add(new UiRect { SizeDelta = new(400) });
        rays.Add(new UiRays());
        rays.Add(new Tovarin.Game.AndroidColor { android_color = new(1, 0.5f, 0, 0.4f) });
        Step();

        var colours = Engine.DrawList.Vertices.ToArray().Select(corner => corner.Color).ToArray();
        Assert.True(Engine.DrawList.Batches is [{ Texture: null }]);
        Assert.Equal(0.4f, colours.Max(colour => colour.W), 3);
        Assert.Contains(colours, colour => colour.W == 0);
        Assert.All(colours, colour => Assert.Equal(new Vector4(1, 0.5f, 0, 1) * colour.W, colour));
    }

    // On a canvas as large as the screen, a box of 400 units is 400 pixels.
    private static UiImage Image(Sprite sprite)
    {
        var box = Canvas.Cover(SceneObject.Create("canvas")).Object.Child("box");
        box.Add(new UiRect { SizeDelta = new(400) });
        return box.Add(new UiImage { Sprite = sprite });
    }

    private static float Area(Vector2 size) => MathF.Abs(size.X * size.Y);

    private static float Shoelace(Vertex[] quad) =>
        MathF.Abs(Enumerable.Range(0, 4).Sum(i => Cross(quad[i].Position, quad[(i + 1) % 4].Position))) / 2;

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static SpriteRenderer Picture(Sprite sprite, Vector3 position, float turn)
    {
        var picture = SceneObject.Create("picture");
        (picture.Position, picture.Rotation) = (position, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn));
        return picture.Add(new SpriteRenderer { Sprite = sprite });
    }
}
