/*
 * Checks when overlapping colliders report a touch, how poses mirror them, and how concave
 * outlines overlap. Every test starts with a player that has a body and a probe but no collider;
 * the probe notes the name of what it touched in _touched, then runs _onTouch, through which a
 * test can change the scene in the middle of a step.
 */
namespace Tovarin.Tests.Engine;

public sealed class ContactTests : EngineTest
{
    private readonly List<string> _touched = [];
    private readonly SceneObject _player;
    private Action? _onTouch;

    public ContactTests()
    {
        _player = SceneObject.Create("player");
        _player.Add(new Body());
        _player.Add(new Probe([])
        {
            Touched = other =>
            {
                _touched.Add(other.Object.Name);
                _onTouch?.Invoke();
            },
        });
    }

    [Fact]
    public void A_contact_reaches_the_body_above_once_and_begins_anew_after_a_break()
    {
        Square(_player.Child("bubble"));
        Square(_player.Child("feet"));
        // The enemy spans x from 0 to 1 and so overlaps both child squares, yet the parent's body
        // must hear of it once, however many steps follow.
        var enemy = Square(SceneObject.Create("enemy"), 0.5f);
        Step(3);
        Assert.Equal(["enemy"], _touched);

        // Off and on again with no step between still counts as a break.
        enemy.Object.SetActive(false);
        enemy.Object.SetActive(true);
        Step(3);
        Assert.Equal(["enemy", "enemy"], _touched);
    }

    [Fact]
    public void A_contact_is_dropped_when_an_earlier_one_switched_the_collider_off()
    {
        var own = Square(_player);
        Square(SceneObject.Create("first"));
        Square(SceneObject.Create("second"));
        _onTouch = () => own.Enabled = false;
        Step();

        Assert.Equal(["first"], _touched);
    }

    [Theory]
    [InlineData("as drawn", false)]
    [InlineData("half turn", true)]
    [InlineData("negative scale", true)]
    [InlineData("flipped picture", true)]
    [InlineData("scaled to nothing", false)]
    public void A_collider_is_mirrored_with_its_object_or_its_picture(string pose, bool touches)
    {
        Square(_player);
        var enemy = SceneObject.Create("enemy");
        var picture = enemy.Add(new SpriteRenderer { FlipX = pose == "flipped picture" });
        // The triangle points away from the player: at x = 2 it spans 3 to 5, clear of the
        // player's square, but mirrored it spans -1 to 1 and touches. Scaled to nothing it sits at
        // the player's centre and still must not touch.
        enemy.Add(new PolygonCollider { Points = [new(1, 0), new(3, -1), new(3, 1)], Picture = picture });
        enemy.Position = new(pose == "scaled to nothing" ? 0 : 2, 0, 0);
        enemy.Rotation = pose == "half turn" ? Turn.Mirror : Quaternion.Identity;
        enemy.LocalScale =
            pose switch { "negative scale" => new(-1, 1, 1), "scaled to nothing" => Vector3.Zero, _ => Vector3.One };
        Step();

        Assert.Equal(touches, _touched.Count == 1);
    }

    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(0, -2, true)]
    [InlineData(1, 2, true)]
    [InlineData(9, 0, false)]
    public void The_hollow_of_an_outline_is_not_part_of_it(float x, float y, bool overlaps)
    {
        // A cup with walls from 1 to 3 on either side and a floor below -1. The chip at (0, 2)
        // floats in the hollow, where a convex hull would wrongly report a hit.
        Vector2[] cup = [new(-3, 3), new(-3, -3), new(3, -3), new(3, 3), new(1, 3), new(1, -1), new(-1, -1), new(-1, 3)];
        Vector2[] chip = [new(x - 0.2f, y), new(x + 0.2f, y), new(x, y + 0.2f)];

        Assert.Equal(overlaps, Polygons.Overlap(cup, chip));
        // At (0, -2) the chip lies wholly inside the floor with no edges crossing, so containment
        // must be found in either order.
        Assert.Equal(overlaps, Polygons.Overlap(chip, cup));
    }

    private static PolygonCollider Square(SceneObject owner, float x = 0) => owner.Add(new PolygonCollider
    {
        Points = [new(x - 0.5f, -0.5f), new(x + 0.5f, -0.5f), new(x + 0.5f, 0.5f), new(x - 0.5f, 0.5f)],
    });
}
