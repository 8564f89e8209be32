using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>
/// Follows the enemies' colliders for as long as they are on the screen, and knows nothing of any other. It also notices the
/// kraken's face, which has no collider but tells where the arm will strike.
/// </summary>
internal sealed class Eyes
{
    /// <summary>
    /// From the centre line, in world units: the kraken's face shows past the mast when it is nearer than this.
    /// </summary>
    private const float PeekDistance = 2.8f;

    private readonly Stack<Sighting> _spare = [];
    private KrakenBehavior? _peeker;

    public List<Sighting> Sightings { get; } = [];

    /// <summary>The wall (0 is the left) where a kraken has shown its face and not yet its arm.</summary>
    public int? ThreatenedWall => _peeker is null ? null : _peeker.Object.Position.X < 0 ? 0 : 1;

    public static bool IsPeeking(EnemyBehavior enemy) =>
        enemy is KrakenBehavior && Math.Abs(enemy.Object.Position.X) < PeekDistance;

    public static Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var point in points)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new(min, max);
    }

    public static bool IsOnScreen(Rect bounds) =>
        !bounds.IsEmpty && Camera.Main is { } camera && bounds.Transformed(camera.ToScreen).Overlaps(Screen.Bounds);

    /// <summary>Takes in the last frame.</summary>
    public void Look()
    {
        _peeker = _peeker is { Object.IsActive: true } ? _peeker : null;
        foreach (var collider in Runtime.Current.Colliders)
        {
            var bounds = BoundsOf(collider.WorldPoints);
            if (collider.Object.FindUpward<EnemyBehavior>() is not { } enemy)
            {
                continue;
            }

            if (IsOnScreen(bounds))
            {
                SightingOf(collider, enemy).Look(bounds, Clock.UnscaledDelta);
                _peeker = enemy == _peeker ? null : _peeker;
            }
            else if (IsPeeking(enemy))
            {
                _peeker = (KrakenBehavior)enemy;
            }
        }

        for (var i = Sightings.Count - 1; i >= 0; i--)
        {
            if (Sightings[i].LastSeen != Clock.FrameCount)
            {
                _spare.Push(Sightings[i]);
                Sightings.RemoveAt(i);
            }
        }
    }

    private Sighting SightingOf(PolygonCollider collider, EnemyBehavior enemy)
    {
        foreach (var known in Sightings)
        {
            if (known.Collider == collider)
            {
                return known;
            }
        }

        var sighting = _spare.TryPop(out var used) ? used : new();
        sighting.Begin(collider, enemy);
        Sightings.Add(sighting);
        return sighting;
    }
}
