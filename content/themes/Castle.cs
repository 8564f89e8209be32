/*
 * Describes the castle theme for the shared Theme code: its backdrop, its walls and its cast. Fill
 * hands the enemies that need several linked parts to helper methods. Each helper registers the
 * innermost part first, such as an effect or a projectile, and passes the prefab it gets back to
 * the behaviour that uses it. The animator states are named after the commands that drive them, so
 * those names and the behaviours have to agree.
 */
namespace Tovarin.Content;

/// <summary>Stone keeps under the moon.</summary>
public sealed class Castle() : Theme("castle")
{
    /// <summary>How long the dragon rears, in its drawing, before the fireball leaves it.</summary>
    private const float RearingTime = 0.4f;

    private static readonly Color Troll = Color.Hex(0x9be03c);
    private static readonly Color Gargoyle = Color.Hex(0xff6fc0);
    private static readonly Color Arrow = Color.Hex(0xffdc4e);
    private static readonly Color Boulder = Color.Hex(0xb8f4ff);
    private static readonly Color Fireball = Color.Hex(0xff7a2a);
    /// <summary>
    /// Belongs to no prey: it colours the smoke and chips when a gargoyle wakes, while the ring
    /// takes the gargoyle's own colour.
    /// </summary>
    private static readonly Color Stone = Color.Hex(0xdcd6ea);

    /// <summary>Well inside the body, because the wing trails it through a swoop.</summary>
    private static readonly Vector3 DragonShoulder = new Vector3(-12, -20, 0) / Sprite.UnitsPerWorldUnit;

    protected override IReadOnlyList<BackdropLayer> Backdrop =>
    [
        new("sky", 0),
        new("stars", 0),
        new("moon", 0.3f, Y: 52),
        new("citadel", 4.5f),
        new("isles", 7, Y: 640, Repeats: true),
        new("town", 9),
        new("clouds", 34, Y: 600, Repeats: true),
    ];

    protected override (string Left, string Right) Walls => ("dacbeaf", "cfadabe");

    protected override void Fill(Cast cast)
    {
        cast.Prey("troll", Troll, _ => new TrollBehavior { motion_blur_prefab = Effects.MotionBlur }, debris: Debris.Leaf);
        AddGargoyle(cast);
        AddArcher(cast);
        AddCatapult(cast);
        AddDragon(cast);

        cast.Foe("knight", _ => new KnightBehavior());
        cast.Foe("horse", _ => new HorseBehavior());
        cast.Obstacle("turret");
        cast.Line("chain");
        cast.Foliage("foliage_ivy", "foliage_banner", "foliage_lantern");
    }

    private static void AddGargoyle(Cast cast)
    {
        // Made before the gargoyle, whose behaviour holds it as its transmute effect.
        var waking = cast.Pooled(Effects.Pop("Waking", () =>
            [Sprays.Smoke(Stone, 7, 0.8f), Sprays.Pieces(Debris.Chip, Stone, 14), Sprays.Ring(Gargoyle, 1.3f)]));

        cast.Prey("gargoyle", Gargoyle, _ => new GargoyleBehavior { m_transmute_effect_prefab = waking }, States);

        // One flag works both ways: true takes the statue to awake and false takes it back. Naming
        // the state to leave stops a transition from firing in the state that it leads to.
        AnimatorLayer States() => new AnimatorLayer("Base")
            .State("statue", cast.Clip("cast/gargoyle_statue"))
            .State("awake", cast.Clip("cast/gargoyle"))
            .OnBool("unfreeze", true, "awake", from: "statue")
            .OnBool("unfreeze", false, "statue", from: "awake");
    }

    private static void AddArcher(Cast cast)
    {
        // Two different things are called "arrow": this prop, which the prey carries for its
        // boost, and the prey itself, which the archer shoots. Each has a pool of its own.
        var shot = cast.Prop("arrow", pool: 4);
        var arrow = cast.Prey("arrow", Arrow, _ => new ArrowBehavior { m_boost_arrow = shot }, pool: 12, debris: Debris.Feather);
        cast.Foe("archer", _ => new ArcherBehavior { arrow_prefab = arrow }, cast.Throws("archer", "easy", "hard"));
    }

    private static void AddCatapult(Cast cast)
    {
        // This prop is the catapult of the boulder's boost. The enemy of the same name is
        // registered separately below, and throws the boulder.
        var engine = cast.Prop("catapult", addParts: arm =>
        {
            var frame = arm.Child("Frame");
            frame.Show(cast.Clip("props/catapult_frame"), 1);
            // The frame is a child of the arm and would swing with it, so Upright holds it level.
            frame.Add(new Upright());
        });
        var boulder = cast.Prey("boulder", Boulder, _ => new BoulderBehavior { m_boost_catapult = engine });
        cast.Machine("catapult", _ => new CatapultBehavior { boulder_prefab = boulder }, cast.Throws("catapult", "easy", "hard"));
    }

    /// <summary>
    /// Links three parts in order: the fireball needs the breath for its boost, and the dragon
    /// needs the fireball to spit.
    /// </summary>
    private static void AddDragon(Cast cast)
    {
        // The breath hangs on the player, so whatever it touches is struck by the boost.
        var breath = cast.Prop("fire_breath", addParts: flame => flame.Add(PolygonCollider.From(cast.Clip("props/fire_breath"))));
        // The behaviour is made from the fireball's root, because its trail has to be a child of
        // that same object.
        var fireball = cast.Prey("fireball", Fireball, debris: Debris.Spark, behavior: root => new FireballBehavior
        {
            m_fire_trail = root.Child("Trail").Add(FireTrail(cast)),
            m_boost_firebreath = breath,
            m_respawn_effect = Effects.Respawn,
        });

        // A command starts an approach, which leads to spit and then back to idle. The approach is
        // cut short by the rearing time so that the fireball leaves at the middle of the swoop:
        // for a swoop of 3 seconds it lasts 1.5 - 0.4 = 1.1, and the ball leaves 0.4 later, at
        // 1.5. A swoop has to last longer than 0.8 seconds, or no time is left for the approach.
        cast.Foe("dragon", root => new DragonBehavior { fireball_prototype = fireball, m_wing = Wing(cast, root) }, () =>
            new AnimatorLayer("Base")
                .State("idle", cast.Clip("cast/dragon"))
                .State("spit", cast.Clip("cast/dragon_spit"), next: "idle")
                .State(Approach("easy", DragonBehavior.EASY_SWOOP)).OnTrigger("easy", "easy")
                .State(Approach("hard", DragonBehavior.HARD_SWOOP)).OnTrigger("hard", "hard"));

        // It spits half way through its swoop.
        AnimatorState Approach(string command, float swoop) =>
            new(command, cast.Clip("cast/dragon")) { Duration = swoop / 2 - RearingTime, Next = "spit" };
    }

    /// <summary>
    /// Hangs the wing on the dragon as a separate child, so that it can move by itself and be drawn
    /// at a depth of its own. DragonBehavior gets it back as m_wing.
    /// </summary>
    private static SceneObject Wing(Cast cast, SceneObject dragon)
    {
        var wing = dragon.Child("Wing", DragonShoulder);
        wing.Show(cast.Clip("cast/dragon_wing"), Depths.BehindEnemies);
        // The flag leaves the starting of its actions to other code.
        wing.Add(new ActionActor { actions_started_externally = true });
        return wing;
    }

    /// <summary>The fireball turns its trail so that the z axis points back along its flight.</summary>
    private static ParticleSystem FireTrail(Cast cast) => new(cast.Clip("effects/ember"), 20)
    {
        Rate = 40,
        Direction = Vector3.UnitZ,
        Angle = 50,
        Radius = (0.1f, 0.3f),
        Speed = (0.4f, 1.6f),
        Lifetime = (0.25f, 0.45f),
        Size = (0.6f, 1.2f),
        Rotation = (-20, 20),
        FadeFrom = 0.7f,
        Order = Depths.BehindEnemies,
    };

    /// <summary>Stays level while its parent turns.</summary>
    private sealed class Upright : Component
    {
        /// <summary>
        /// Set late in the frame, after the parent has turned, or the frame would show that turn.
        /// This is the world rotation, not the local one: with the arm at 40 degrees, the child
        /// ends up turned by -40 against it.
        /// </summary>
        protected override void OnLateFrame() => Object.Rotation = Quaternion.Identity;
    }
}
