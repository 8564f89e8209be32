namespace Tovarin.Engine;

/// <summary>The bounds of a value that is drawn anew for each particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Draw() => float.Lerp(Min, Max, Runtime.Current.EffectRandom.NextSingle());
}

/// <summary>
/// Emits small sprites that live on in the world. Lengths are in world units, angles in degrees, times in game time.
/// </summary>
public sealed class ParticleSystem(SpriteClip clip, int capacity = 32) : WorldGraphic
{
    private readonly Particle[] _particles = new Particle[capacity];
    private bool _burstDue;
    private float _owed;

    public int Count { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Starts whenever its object is activated.</summary>
    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>Particles at once when it starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>The way that particles leave, in the object's own space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>How far to either side of that they may leave; 180 is all round.</summary>
    public float Angle { get; set; } = 180;

    /// <summary>How far out along its way a particle is born.</summary>
    public Spread Radius { get; init; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>What the start colour is multiplied by at the end of a particle's life.</summary>
    public Color EndTint { get; init; } = Color.White;

    public Spread Lifetime { get; init; } = 0.5f;

    public Spread Speed { get; init; } = 2;

    /// <summary>The sprite's scale at birth.</summary>
    public Spread Size { get; init; } = 1;

    /// <summary>What the size is multiplied by at the end of a particle's life.</summary>
    public float EndSize { get; init; } = 1;

    /// <summary>The part of a particle's life after which it fades out.</summary>
    public float FadeFrom { get; init; } = 0.5f;

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns each sprite's x axis along its motion.</summary>
    public bool PointsAhead { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How fast particles lose speed, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle keeps one of the clip's frames, instead of playing them all over its life.</summary>
    public bool RandomFrame { get; init; }

    public bool Additive { get; init; }

    /// <summary>Runs at the pace of real time when game time is faster. It still slows down and stops with the game.</summary>
    public bool KeepsPace { get; init; }

    public void Play() => (_burstDue, IsEmitting) = (_burstDue || !IsEmitting, true);

    /// <summary>Stops emitting. The particles that are out live on.</summary>
    public void Stop() => IsEmitting = _burstDue = false;

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        (Count, _owed) = (0, 0);
    }

    internal override void Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        foreach (ref var particle in _particles.AsSpan(0, Count))
        {
            var age = particle.Age / particle.Lifetime;
            var color = particle.Color * Color.Lerp(Color.White, EndTint, age);
            var fade = age > FadeFrom ? (1 - age) / (1 - FadeFrom) : 1;
            var turn = PointsAhead ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : particle.Rotation;
            var placement =
                Matrix3x2.CreateRotation(turn) * (particle.Size * float.Lerp(1, EndSize, age) / Sprite.UnitsPerWorldUnit);
            placement.Translation = particle.Position;
            var frame = Math.Min((int)((RandomFrame ? particle.Look : age) * clip.Frames.Length), clip.Frames.Length - 1);
            list.Add(clip.Frames[frame], placement * worldToScreen, color.WithAlpha(color.A * fade).Premultiplied(Additive));
        }
    }

    private protected override void Animate()
    {
        var seconds = KeepsPace ? Math.Min(Clock.Delta, Clock.UnscaledDelta) : Clock.Delta;
        var kept = 0;
        foreach (ref var particle in _particles.AsSpan(0, Count))
        {
            if (Move(ref particle, seconds))
            {
                _particles[kept++] = particle;
            }
        }

        Count = kept;

        // The burst waits until here so that it gets the place and the colour that the object was given after waking.
        for (var i = 0; _burstDue && i < Burst; i++)
        {
            Emit(0);
        }

        _burstDue = false;
        for (_owed += IsEmitting ? Rate * seconds : 0; _owed >= 1; _owed--)
        {
            Emit(Rate > 0 ? (_owed - 1) / Rate : 0);
        }
    }

    private void Emit(float age)
    {
        if (Count == _particles.Length)
        {
            return;
        }

        var ahead = Object.DirectionToWorld(Direction);
        var (sin, cos) = MathF.SinCos(MathF.Atan2(ahead.Y, ahead.X) + float.DegreesToRadians(new Spread(-Angle, Angle).Draw()));
        ref var particle = ref _particles[Count];
        particle = new()
        {
            Position = Object.Position.AsVector2() + new Vector2(cos, sin) * Radius.Draw(),
            Velocity = new Vector2(cos, sin) * Speed.Draw(),
            Color = StartColor,
            Lifetime = Lifetime.Draw(),
            Size = Size.Draw(),
            Rotation = float.DegreesToRadians(Rotation.Draw()),
            Spin = float.DegreesToRadians(Spin.Draw()),
            Look = new Spread(0, 1).Draw(),
        };
        Count += Move(ref particle, age) ? 1 : 0;
    }

    private bool Move(ref Particle particle, float seconds)
    {
        particle.Velocity = (particle.Velocity + Gravity * seconds) / (1 + Drag * seconds);
        particle.Position += particle.Velocity * seconds;
        particle.Rotation += particle.Spin * seconds;
        particle.Age += seconds;
        return particle.Age < particle.Lifetime;
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public Color Color;
        public float Age, Lifetime, Size, Rotation, Spin, Look;
    }
}
