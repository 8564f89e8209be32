/*
 * Describes one theme for the shared Theme code: its backdrop layers and, in Fill, the cast that
 * can appear. Things that are thrown are registered before their throwers, because each
 * registration returns the prefab that the next one needs. The tutorial's Stage also builds its
 * scenery from this class, so a change to the backdrop can show there too.
 */
using static Tovarin.Game.BuddyBehavior.FollowStyle;

namespace Tovarin.Content;

/// <summary>The timber towers of a hill town at dawn.</summary>
public sealed class Brevin() : Theme("brevin")
{
    /// <summary>
    /// Stage has the same value for its feathers, so change both together.
    /// </summary>
    private static readonly Color Bird = Color.Hex(0x35b6ff);
    private static readonly Color Squirrel = Color.Hex(0xff8a2b);
    private static readonly Color Star = Color.Hex(0x4fe8d5);
    private static readonly Color Bomb = Color.Hex(0xff3b62);

    protected override IReadOnlyList<BackdropLayer> Backdrop =>
    [
        new("sky", 0),
        new("sunrise", 3),
        new("peaks", 5.5f, Y: 690, Repeats: true),
        new("palace", 6, Y: 950),
        new("hills", 6),
        new("town", 10),
        new("clouds", 36, Y: 560, Repeats: true),
    ];

    protected override void Fill(Cast cast)
    {
        cast.Prey("bird", Bird, _ => new BluebirdBehavior(), Flight, debris: Debris.Feather);
        cast.Prey("squirrel", Squirrel, _ => new SquirrelBehavior(), debris: Debris.Leaf);
        // Kept because two others throw it: the bomb takes it as its child projectile and the
        // thrower as its shuriken.
        var star = cast.Prey("star", Star, _ => new StarBehavior(), pool: 12);
        var bomb = cast.Prey("bomb", Bomb, _ => new BombBehavior
        {
            child_projectile_prefab = star,
            explode_effect_prefab = Effects.Explosion,
            rocket_smoke_prefab = Effects.RocketSmoke,
        });

        cast.Foe(
            "thrower",
            _ => new ThrowerBehavior { shuriken_prefab = star, bomb_prefab = bomb },
            cast.Throws("thrower", "easy", "medium", "hard"));
        cast.Foe("climber", _ => new ClimberBehavior());
        cast.Obstacle("balcony");
        cast.Obstacle("overhang");
        cast.Line("laundry");
        cast.Foliage("foliage_blossom", "foliage_lanterns", "foliage_pine");

        // The buddies repeat the names and colours of the four prey above. Only the squirrel
        // climbs the wall; the others float.
        cast.Buddy("bird", Bird, Float);
        cast.Buddy("star", Star, Float);
        cast.Buddy("bomb", Bomb, Float);
        cast.Buddy("squirrel", Squirrel, WallClimb);

        AnimatorLayer Flight() =>
            new AnimatorLayer("Base").State("hover", cast.Clip("cast/bird")).Triggered("dive", cast.Clip("cast/bird_dive"));
    }
}
