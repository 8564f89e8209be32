/*
 * Each step measures the colliders, gathers the pairs that overlap now, and tells those that the
 * step before did not have. Gathering ends before telling starts, so a callback that switches
 * colliders cannot disturb the search. Pairs have a direction: where both sides have bodies, each
 * body hears of the other.
 */
namespace Tovarin.Engine;

/// <summary>Finds the pairs of colliders that have begun to touch, and tells their bodies.</summary>
internal sealed class ContactFinder
{
    private readonly List<(Body, SceneObject)> _told = new(16);
    private List<Pair> _touching = new(16);
    private List<Pair> _touched = new(16);

    public Roster<PolygonCollider> Colliders { get; } = new();

    public void Step()
    {
        (_touched, _touching) = (_touching, _touched);
        _touching.Clear();
        _told.Clear();
        Colliders.Compact();
        // Measured in a pass of their own, because the search reads the bounds, corners and body
        // of both sides.
        foreach (var collider in Colliders)
        {
            collider.Measure();
        }

        foreach (var own in Colliders)
        {
            if (own.Body is not null)
            {
                FindTouching(own);
            }
        }

        foreach (var pair in _touching)
        {
            if (!_touched.Contains(pair))
            {
                Tell(pair);
            }
        }
    }

    private void FindTouching(PolygonCollider own)
    {
        foreach (var other in Colliders)
        {
            // The body test also keeps a collider from meeting itself; the bounds spare distant
            // pairs the polygon test.
            if (other.Body != own.Body && own.WorldBounds.Overlaps(other.WorldBounds)
                && Polygons.Overlap(own.WorldPoints, other.WorldPoints))
            {
                _touching.Add(new(own, own.Life, other, other.Life));
            }
        }
    }

    private void Tell(Pair pair)
    {
        // An earlier contact of this step may have switched either side off, or brought the same object to the same body.
        var meeting = (pair.Own.Body!, pair.Other.Object);
        if (pair.Own.Life != pair.OwnLife || pair.Other.Life != pair.OtherLife || _told.Contains(meeting))
        {
            return;
        }

        _told.Add(meeting);
        var listeners = pair.Own.Body!.Object.Components;
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i].IsRunning)
            {
                listeners[i].Send(Callback.Contact, pair.Other);
            }
        }
    }

    /// <summary>
    /// Equality includes both lives, so a collider switched off and on, say from 3 to 5, touches
    /// anew.
    /// </summary>
    private readonly record struct Pair(PolygonCollider Own, int OwnLife, PolygonCollider Other, int OtherLife);
}
