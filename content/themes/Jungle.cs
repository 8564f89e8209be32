/*
 * Supplies the jungle's backdrop and fills a Cast with its prey, hazards, scenery and two effects
 * of its own. Templates are made in order of dependence, because a later behaviour holds the
 * templates that it sends out. The functions passed to the cast run again for each copy, while the
 * templates that they capture are shared.
 */
using static Tovarin.Content.Sprays;

namespace Tovarin.Content;

/// <summary>Giant trunks and overgrown ruins at noon.</summary>
public sealed class Jungle() : Theme("jungle")
{
    private static readonly Color Frog = Color.Hex(0x9be62a);
    private static readonly Color Beetle = Color.Hex(0xe35cf5);
    private static readonly Color Dart = Color.Hex(0xff4a4a);
    private static readonly Color Honeypot = Color.Hex(0xff9a2e);
    private static readonly Color Bee = Color.Hex(0xffe22e);
    private static readonly Color Honey = Color.Hex(0xffc61f);

    /// <summary>
    /// A speed of 0 holds a layer still. A layer that does not repeat is one drawing that sinks for
    /// good: the temple is 90 design units lower after ten seconds.
    /// </summary>
    protected override IReadOnlyList<BackdropLayer> Backdrop =>
    [
        new("sky", 0),
        new("trunks", 3, Y: 90, Repeats: true),
        new("falls", 4.5f),
        new("ruins", 6, Y: 660, Repeats: true),
        new("temple", 9),
        new("canopy", 36, Y: 150, Repeats: true),
        new("shafts", 0),
    ];

    protected override void Fill(Cast cast)
    {
        // Kept in a local because the behaviour must name the very template that has the pool.
        // Another call to FinalBurst would make a new one without.
        var finalBurst = cast.Pooled(FinalBurst(), 1);
        var splash = cast.Pooled(Splash(cast), 3);

        cast.Prey("frog", Frog, _ => new FrogBehavior { motion_blur_prefab = Effects.MotionBlur }, debris: Debris.Leaf);
        cast.Prey("beetle", Beetle, _ => new BeetleBehavior { final_burst_prefab = finalBurst });
        var dart = cast.Prey("dart", Dart, _ => new DartBehavior(), debris: Debris.Feather);
        // One pool of twelve serves both the bees sent by name and those that come from honeypots.
        var bee = cast.Prey("bee", Bee, _ => new BeeBehavior(), pool: 12, debris: Debris.Spark);
        var honeypot = cast.Prey(
            "honeypot",
            Honeypot,
            _ => new HoneypotBehavior { child_projectile_prefab = bee, explode_effect_prefab = splash },
            debris: Debris.Drop);

        // Each command needs a drawing of its own, such as cast/witch_hard, and its state returns
        // to idle. The monkey has none for "hard".
        cast.Foe("witch", _ => new WitchBehavior { shuriken_prefab = dart }, cast.Throws("witch", "easy", "hard"));
        cast.Foe("monkey", _ => new MonkeyBehavior { honeypot_prefab = honeypot }, cast.Throws("monkey", "easy"));
        cast.Foe("snake", _ => new SnakeBehavior());
        cast.Obstacle("branch");
        cast.Obstacle("ledge");
        cast.Line("vine");
        cast.Foliage("foliage_fern", "foliage_monstera", "foliage_orchid");
    }

    /// <summary>The end of the beetle's boost, which fills the gap from wall to wall.</summary>
    private static Template FinalBurst() => Effects.Pop("FinalBurst", () =>
    [
        Ring(Beetle, 7),
        Ring(Color.White, 5),
        Ring(Honey, 3.4f),
        Smoke(Color.Hex(0xffc9ff), 12, 1.9f, end: Beetle),
        Flash(Beetle, 3.6f),
        Flash(Color.White, 2.4f),
        Streaks(Color.White, 28, (14, 26), 0.7f),
        Pieces(Debris.Chip, Beetle, 18),
        Pieces(Debris.Spark, Honey, 18),
    ]);

    /// <summary>A honeypot breaking. It lies behind the actors, so that it never hides the bees.</summary>
    private static Template Splash(Cast cast) => Effects.Pop("Splash", () =>
    {
        ParticleSystem[] sprays =
        [
            new(cast.Clip("props/splash"), 1)
            {
                // EndSize multiplies Size, so the single splash grows from 0.55 to 1.32 times its
                // drawing.
                Burst = 1,
                Speed = 0,
                Lifetime = 0.26f,
                Size = 0.55f,
                EndSize = 2.4f,
                FadeFrom = 0.55f,
                Rotation = (0, 360),
                KeepsPace = true,
            },
            Pieces(Debris.Drop, Honey, 9),
            Pieces(Debris.Chip, Color.Hex(0xf07c3c), 6),
        ];
        // Pieces sets Depths.Effect, so the order has to be overwritten after the sprays are made.
        foreach (var spray in sprays)
        {
            spray.Order = Depths.BehindEnemies;
        }

        return sprays;
    });
}
