/*
 * Checks when the draw list marks a batch as covering the screen, and so drawn without blending.
 * Each case places one picture, steps a frame and looks at the batch; a further test looks at how
 * covering pictures split batches. The engine must be stepped before the draw list is read.
 */
namespace Tovarin.Tests;

/// <summary>A solid picture that covers the whole screen is drawn without blending, and no other is.</summary>
public sealed class SolidBackdropTests : EngineTest
{
    private static readonly Texture Page = new("test", 100, 100, () => Stream.Null);

    // At 96 pixels to the world unit, 1152 by 2016 pixels of 100 texels each way: it reaches 36 and 48 pixels past the
    // screen's edges, and two texels are 23 and 40 pixels.
    private static readonly Sprite Solid = new(
        "solid", Page, new(0, 1, 1, 0), new(-288, -504, 288, 504), new(-288, -504, 288, 504), Opaque: true);

    public SolidBackdropTests() => SceneObject.Create("camera").Add(new Camera { OrthographicSize = 10 });

    /// <summary>
    /// A shift of 0.1 units is 9.6 pixels and one of 0.15 is 14.4. Sideways, the margin of 36 falls
    /// to 26.4, above the 23 needed, or to 21.6, below it. Up or down, 48 falls to 38.4, already
    /// below 40. On the page of 10 texels, two texels are 230 pixels wide, far more than the
    /// margin.
    /// </summary>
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

        // The pattern also demands a single batch of one quad, so a picture that was not drawn
        // fails too. The case's description is the failure message.
        Assert.True(Engine.DrawList.Batches is [{ Quads: 1 } batch] && batch.Covers == covers, why);
    }

    [Fact]
    public void A_covering_picture_shares_its_batch_with_nothing_before_or_after_it()
    {
        var clear = Solid with { Opaque = false };
        foreach (var (sprite, order) in new[] { (clear, 0), (Solid, 1), (Solid, 2), (clear, 3), (clear, 4) })
        {
            Picture(sprite, default, 0).Order = order;
        }

        Step();

        // Two covering pictures in a row stay in separate batches, while the ordinary ones with
        // orders 3 and 4 are merged into one of two quads.
        Assert.Equal(
            [(1, false), (1, true), (1, true), (2, false)],
            Engine.DrawList.Batches.ToArray().Select(batch => (batch.Quads, batch.Covers)));
    }

    private static SpriteRenderer Picture(Sprite sprite, Vector3 position, float turn)
    {
        var picture = SceneObject.Create("picture");
        (picture.Position, picture.Rotation) = (position, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn));
        return picture.Add(new SpriteRenderer { Sprite = sprite });
    }
}
