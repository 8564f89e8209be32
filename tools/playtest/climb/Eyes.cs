using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Follows the enemies' colliders for as long as they are on the screen, and knows nothing of any other.</summary>
internal sealed class Eyes
{
    private readonly Stack<Sighting> spare = [];

    public List<Sighting> Sightings { get; } = [];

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
        foreach (var collider in Runtime.Current.Colliders)
        {
            var bounds = BoundsOf(collider.WorldPoints);
            if (IsOnScreen(bounds) && collider.Object.FindUpward<EnemyBehavior>() is { } enemy)
            {
                SightingOf(collider, enemy).Look(bounds, Clock.UnscaledDelta);
            }
        }

        for (var i = Sightings.Count - 1; i >= 0; i--)
        {
            if (Sightings[i].LastSeen != Clock.FrameCount)
            {
                spare.Push(Sightings[i]);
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

        var sighting = spare.TryPop(out var used) ? used : new();
        sighting.Begin(collider, enemy);
        Sightings.Add(sighting);
        return sighting;
    }
}
