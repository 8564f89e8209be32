namespace Tovarin.Content;

/// <summary>The bursts of particles that effects are put together from. All keep real time's pace through a boost.</summary>
internal static class Sprays
{
    /// <summary>A jagged flash that is gone in a blink.</summary>
    public static ParticleSystem Flash(Color color, float size) => new(Clip("flash"), 1)
    {
        Burst = 1,
        StartColor = color,
        Speed = 0,
        Lifetime = 0.16f,
        Size = size * 0.7f,
        EndSize = 1.7f,
        Rotation = (0, 360),
        KeepsPace = true,
        Order = Depths.Effect,
    };

    /// <summary>A ring that widens to <paramref name="size"/> times its drawing.</summary>
    public static ParticleSystem Ring(Color color, float size) => new(Clip("ring"), 1)
    {
        Burst = 1,
        StartColor = color,
        Speed = 0,
        Lifetime = 0.32f,
        Size = size / 4,
        EndSize = 4,
        FadeFrom = 0.35f,
        KeepsPace = true,
        Order = Depths.Effect,
    };

    /// <summary>A cloud that billows out and shrinks away, darkening to <paramref name="end"/> if that is given.</summary>
    public static ParticleSystem Smoke(Color color, int count, float size, Color? end = null) => new(Clip("puff"), count)
    {
        Burst = count,
        StartColor = color,
        EndTint = end ?? Color.White,
        RandomFrame = true,
        Radius = (0, 0.35f * size),
        Speed = (size, 3.6f * size),
        Drag = 6,
        Gravity = new(0, -5),
        Lifetime = (0.4f, 0.65f),
        Size = (0.8f * size, 1.3f * size),
        EndSize = 0.45f,
        FadeFrom = 0.75f,
        Rotation = (-25, 25),
        Spin = (-70, 70),
        KeepsPace = true,
        Order = Depths.Effect,
    };

    /// <summary>Pieces that are flung out and fall. Feathers and leaves are held up by the air.</summary>
    public static ParticleSystem Pieces(Debris debris, Color color, int count)
    {
        var light = debris is Debris.Feather or Debris.Leaf or Debris.Spark;
        return new(Clip(debris.ToString().ToLowerInvariant()), count)
        {
            Burst = count,
            StartColor = color,
            RandomFrame = true,
            Radius = (0.1f, 0.25f),
            Speed = (3, 8),
            Drag = light ? 5 : 2.5f,
            Gravity = new(0, light ? -9 : -20),
            Lifetime = (0.45f, 0.75f),
            Size = (0.85f, 1.35f),
            EndSize = 0.5f,
            FadeFrom = 0.75f,
            Rotation = (0, 360),
            Spin = (-420, 420),
            KeepsPace = true,
            Order = Depths.Effect,
        };
    }

    /// <summary>Streaks that shoot out all round, slow and droop.</summary>
    public static ParticleSystem Streaks(Color color, int count, Spread speed, float seconds) => new(Clip("streak"), count)
    {
        Burst = count,
        StartColor = color,
        PointsAhead = true,
        Radius = 0.3f,
        Speed = speed,
        Drag = 4.5f,
        Gravity = new(0, -2),
        Lifetime = (0.7f * seconds, seconds),
        Size = (0.7f, 1.1f),
        EndSize = 0.3f,
        FadeFrom = 0.7f,
        KeepsPace = true,
        Order = Depths.Effect,
    };

    public static SpriteClip Clip(string name) => Art.Clip($"common/effects/{name}");
}
