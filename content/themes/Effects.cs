namespace Tovarin.Content;

/// <summary>The effects that every theme shares.</summary>
public static class Effects
{
    public static Template Match { get; } = Burst(Color.Hex(0xffe680));

    public static Template Rubble { get; } = Burst(Color.Hex(0x85455a));

    public static Template Pickup { get; } = Burst(Color.Hex(0x9fe8ff));

    public static Template SmokeBomb { get; } = Burst(Color.White);

    public static Template Explosion { get; } = Burst(Color.Hex(0xf07f13));

    public static Template Respawn { get; } = Burst(Color.White);

    public static Template MotionBlur { get; } = Burst(Color.White);

    public static Template Firework { get; } = Burst(Color.White);

    /// <summary>Hung on the player for a rocket ride, and destroyed at its end.</summary>
    public static Template RocketSmoke { get; } = new("RocketSmoke", root =>
        root.Add(new ParticleSystem(Art.Clip("common/effects/puff")) { Rate = 20, Direction = -Vector3.UnitY, Angle = 10, Speed = 6 }));

    public static IReadOnlyList<ObjectPool.StartupPool> Pools { get; } =
        [new(Match, 2), new(Rubble, 4), new(Pickup, 1), new(SmokeBomb, 2), new(Explosion, 2), new(Respawn, 1), new(MotionBlur, 2), new(Firework, 15)];

    /// <summary>What is left of a kind that was cut.</summary>
    public static Template Burst(Color color) => new("Burst", root =>
    {
        root.Add(new ParticleSystem(Art.Clip("common/effects/spark")) { Burst = 14, StartColor = color, Order = Depths.Effect });
        root.Add(new RecycleThis { delay = 0.6f });
    });

    /// <summary>Streams from the player during a run of hits. The player sets its colour, angle and rate.</summary>
    public static ParticleSystem MatchTrail() => new(Art.Clip("common/effects/spark"), 64)
    {
        PlaysOnEnable = false,
        Direction = -Vector3.UnitY,
        Speed = 5,
        Order = Depths.Trail,
    };
}
