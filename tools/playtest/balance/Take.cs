using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>Where an enemy's collider was in one frame. Each collider of a take has a bit of its own.</summary>
internal sealed record Outline(ulong Bit, bool Hazard, Vector2[] Points, Rect Bounds);

/// <summary>One playing of a scenario with nobody in its way: every outline that could strike, frame by frame.</summary>
/// <param name="FirstSight">The first frame in which any of them, or a warning of one, was on the screen.</param>
/// <param name="Draws">How many values each of the scenario's draws could take, in the order of the draws.</param>
internal sealed record Take(List<Outline[]> Frames, int FirstSight, int[] Draws)
{
    /// <summary>The first and the last frame in which anything was where the player can be, or null.</summary>
    public (int First, int Last)? Reach { get; } = Frames.FindIndex(frame => frame.Length > 0) is var first and >= 0
        ? (first, Frames.FindLastIndex(frame => frame.Length > 0))
        : null;

    /// <summary>This take with another that begins some frames into it.</summary>
    public Take Then(Take next, int delay)
    {
        const int BitsOfATake = 32;
        var frames = Enumerable.Range(0, Math.Max(Frames.Count, delay + next.Frames.Count)).Select(frame =>
            At(frame).Concat(next.At(frame - delay).Select(seen => seen with { Bit = seen.Bit << BitsOfATake })).ToArray());
        return new([.. frames], Math.Min(FirstSight, delay + next.FirstSight), [.. Draws, .. next.Draws]);
    }

    public Outline[] At(int frame) => frame >= 0 && frame < Frames.Count ? Frames[frame] : [];

    /// <param name="plan">Where the draws land, as <see cref="Dice.Follow"/> takes it.</param>
    /// <param name="zone">Where the player can be. Outlines elsewhere cannot strike, and are left out.</param>
    public static Take Record(Climb climb, ScenarioData scenario, bool reversed, IReadOnlyList<float> plan, Rect zone)
    {
        climb.Ghost();
        climb.Game.Dice.Follow(plan);
        foreach (var element in scenario.elements)
        {
            climb.Send(element, reversed);
        }

        var frames = new List<Outline[]>();
        var bits = new Dictionary<PolygonCollider, ulong>();
        var firstSight = int.MaxValue;
        try
        {
            climb.Game.RunUntil(RecordFrame, what: $"the end of {scenario.name}");
        }
        finally
        {
            climb.Game.Dice.Forget();
        }

        return new(frames, Math.Min(firstSight, frames.Count), [.. climb.Game.Dice.Drawn]);

        bool RecordFrame()
        {
            // Until a frame has run, a collider still shows where its last life ended.
            Outline[] outlines = frames.Count == 0 ? [] : [.. Outlines()];
            if (outlines.Any(outline => Eyes.IsOnScreen(outline.Bounds)) || climb.Enemies.active_enemies.Any(Eyes.IsPeeking))
            {
                firstSight = Math.Min(firstSight, frames.Count);
            }

            frames.Add([.. outlines.Where(outline => outline.Bounds.Overlaps(zone))]);
            return climb.Enemies.active_enemies.Count == 0;
        }

        IEnumerable<Outline> Outlines()
        {
            foreach (var collider in climb.Game.Runtime.Colliders)
            {
                if (collider.Object.FindUpward<EnemyBehavior>() is { } enemy and not ShieldPackBehavior)
                {
                    bits.TryAdd(collider, 1UL << bits.Count);
                    Vector2[] points = [.. collider.WorldPoints];
                    yield return new(bits[collider], enemy.unkillable, points, Eyes.BoundsOf(points));
                }
            }
        }
    }
}
