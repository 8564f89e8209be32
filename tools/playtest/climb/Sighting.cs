using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Something that the pilot has its eye on: where it is and how it moves, in world units and real seconds.</summary>
internal sealed class Sighting
{
    /// <summary>A curve is trusted for this long; after that the thing is taken to go straight on.</summary>
    private const float CurveSeconds = 0.55f;

    private const float CrosserTurningPoint = 2.5f;
    private const float CrosserRest = 0.12f;

    private Vector2 _position, _velocity, _acceleration, _lastAcceleration;
    private Rect _bounds;
    private int _looks;

    public PolygonCollider Collider { get; private set; } = null!;

    /// <summary>Only for what anybody can tell by looking: its kind, and whether that can be cut.</summary>
    public EnemyBehavior Enemy { get; private set; } = null!;

    public int LastSeen { get; private set; }

    /// <summary>It takes two looks to see where a thing is going.</summary>
    public bool IsTracked => _looks >= 2;

    public void Begin(PolygonCollider collider, EnemyBehavior enemy) => (Collider, Enemy, _looks) = (collider, enemy, 0);

    public void Look(Rect seen, float seconds)
    {
        var now = Collider.Object.Position.AsVector2();
        var newVelocity = (now - _position) / seconds;
        var newAcceleration = (newVelocity - _velocity) / seconds;

        // A sudden turn is not a curve.
        var steady = _looks >= 3 && Vector2.Distance(newAcceleration, _lastAcceleration) < 5;
        _acceleration = steady ? newAcceleration : Vector2.Zero;
        (_position, _velocity, _lastAcceleration, _bounds) = (now, newVelocity, newAcceleration, seen);
        LastSeen = Clock.FrameCount;
        _looks++;
    }

    public Rect BoundsAfter(float seconds)
    {
        var curved = Math.Min(seconds, CurveSeconds);
        var shift = _velocity * seconds + _acceleration * curved * (seconds - curved / 2);
        if (Enemy is WallCrosser && Math.Abs(_position.X + shift.X) - CrosserTurningPoint is > 0 and var beyond)
        {
            var back = Math.Max(0, beyond - Math.Abs(_velocity.X) * CrosserRest);
            shift.X -= Math.Sign(_position.X + shift.X) * (beyond + back);
        }

        return new(_bounds.Min + shift, _bounds.Max + shift);
    }
}
