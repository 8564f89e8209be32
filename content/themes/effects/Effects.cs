using static Tovarin.Content.Sprays;

namespace Tovarin.Content;

/// <summary>The effects that every theme shares.</summary>
public static class Effects
{
    /// <summary>Game time before a copy goes back to its pool: enough for its particles, even at a boost's speed.</summary>
    private const float Linger = NinjaBehavior.BOOST_TIME_FACTOR;

    private static readonly Color Gold = Color.Hex(0xffc93c);
    private static readonly Color Cream = Color.Hex(0xfff6d0);
    private static readonly Color Ice = Color.Hex(0x6fe3ff);
    private static readonly Color Dust = Color.Hex(0xe6d8e0);

    public static Template Match { get; } = Pop("Match", () =>
    [
        Ring(Gold, 2.6f),
        Ring(Color.White, 1.7f),
        Flash(Gold, 1.7f),
        Flash(Color.White, 1.1f),
        Streaks(Cream, 18, (9, 15), 0.5f),
        Pieces(Debris.Spark, Gold, 16),
    ]);

    public static Template Rubble { get; } = Pop("Rubble", () =>
        [Smoke(Dust, 8, 0.85f), Pieces(Debris.Chip, Color.Hex(0x96707c), 12), Flash(Cream, 1)]);

    public static Template Pickup { get; } = Pop("Pickup", () =>
        [Ring(Ice, 1.4f), Pieces(Debris.Spark, Ice, 10), Streaks(Color.White, 10, (5, 8), 0.35f)]);

    public static Template SmokeBomb { get; } = Pop("SmokeBomb", () =>
        [Ring(Color.White, 1.8f), Smoke(Color.Hex(0xc4b8ee), 12, 1.3f), Smoke(Color.White, 9, 1)]);

    public static Template Explosion { get; } = Pop("Explosion", () =>
    [
        Ring(Cream, 1.9f),
        Smoke(Color.Hex(0xff8a60), 10, 1.1f, end: Color.Hex(0xd070ff)),
        Smoke(Color.Hex(0xffe066), 6, 0.75f, end: Color.Hex(0xffa890)),
        Streaks(Gold, 12, (7, 12), 0.4f),
        Flash(Cream, 1.3f),
    ]);

    public static Template Respawn { get; } = Pop("Respawn", () =>
        [Ring(Gold, 1.5f), Smoke(Color.White, 8, 0.9f), Pieces(Debris.Spark, Gold, 10)]);

    /// <summary>The banner colours the first spray. The rest stay white, so that even the deep blue shows at night.</summary>
    public static Template Firework { get; } = Pop("Firework", () =>
        [Streaks(Color.White, 30, (3, 6.5f), 0.7f), Streaks(Cream, 9, (1, 2.5f), 0.45f), Flash(Color.White, 0.5f)]);

    /// <summary>Speed lines, hung on the player for one dash of a boost.</summary>
    public static Template MotionBlur { get; } = new("MotionBlur", root =>
    {
        var lines = Clip("motion_blur");
        root.Show(lines, Depths.Trail);
        root.Add(new RecycleThis { delay = lines.Duration });
    });

    /// <summary>Hung on the player for a rocket ride, and destroyed at its end.</summary>
    public static Template RocketSmoke { get; } = new("RocketSmoke", root =>
        root.Child("Nozzle", new(0, -1.1f, 0)).Add(new ParticleSystem(Clip("puff"))
        {
            Rate = 36,
            Direction = -Vector3.UnitY,
            Angle = 12,
            Speed = (6, 8),
            EndTint = Color.Hex(0xf0e4ff),
            RandomFrame = true,
            Lifetime = (0.45f, 0.6f),
            Size = (0.45f, 0.7f),
            EndSize = 2.4f,
            FadeFrom = 0.6f,
            Spin = (-90, 90),
            KeepsPace = true,
            Order = Depths.Trail,
        }));

    public static IReadOnlyList<ObjectPool.StartupPool> Pools { get; } =
    [
        new(Match, 2), new(Rubble, 16), new(Pickup, 2), new(SmokeBomb, 2), new(Explosion, 3), new(Respawn, 1), new(MotionBlur, 2),
        new(Firework, 15),
    ];

    /// <summary>The sword's flash, and what is left of the kind that it cut.</summary>
    public static Template Burst(Color color, Debris debris) => new("Burst", root =>
    {
        Assemble(root, [Smoke(Color.Lerp(color, Color.White, 0.7f), 5, 0.55f), Pieces(debris, color, 10), Ring(color, 1.1f)]);
        var slice = root.Child("Slice");
        slice.Show(Clip("slice"), Depths.Effect + 1);
        slice.Add(new SliceEffect());
    });

    /// <summary>Streams from the player during a run of hits. The player sets its colour, angle and rate.</summary>
    public static ParticleSystem MatchTrail() => new(Clip("spark"), 64)
    {
        PlaysOnEnable = false,
        Direction = -Vector3.UnitY,
        Radius = (0.1f, 0.4f),
        Speed = (3.5f, 6),
        Lifetime = (0.45f, 0.7f),
        Size = (0.7f, 1.4f),
        EndSize = 0.25f,
        FadeFrom = 0.7f,
        Spin = (-180, 180),
        KeepsPace = true,
        Order = Depths.Trail,
    };

    /// <summary>An effect that is all sprays, and goes back to its pool by itself.</summary>
    internal static Template Pop(string name, Func<ParticleSystem[]> sprays) => new(name, root => Assemble(root, sprays()));

    /// <summary>Sprays are drawn in the order given, the first at the back.</summary>
    private static void Assemble(SceneObject root, ParticleSystem[] sprays)
    {
        foreach (var spray in sprays)
        {
            root.Add(spray);
        }

        root.Add(new RecycleThis { delay = Linger });
    }
}
