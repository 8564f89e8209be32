namespace Tovarin.Playtest;

/// <summary>
/// Searches every way of playing one take. A way counts only if each tap may fall anywhere in a window of frames, and the
/// rest can still be played whichever frame it was. A cut takes out only the thing cut, which errs on the hard side.
/// </summary>
/// <param name="strides">From the left wall, and from the right.</param>
/// <param name="slack">The frames between the first and the last of a window.</param>
/// <param name="reaction">The frames that pass between the first sight of the scenario and the first possible tap.</param>
internal sealed class WayThrough(Take take, Stride[] strides, int slack, int reaction)
{
    private readonly Dictionary<(int Wall, int Frame, ulong Cut), bool> _known = [];
    private readonly Dictionary<(int Wall, int Frame), ulong?> _jumps = [];
    private readonly ulong[][] _struckOnWall =
        [.. strides.Select(stride => take.Frames.Select((_, frame) => Touched(take, frame, stride.Running).All).ToArray())];

    public bool ExistsFromBothWalls => Survives(0, 0, 0) && Survives(1, 0, 0);

    private static (ulong All, bool Hazard) Touched(Take take, int frame, Vector2[] player)
    {
        var (all, hazard, bounds) = (0UL, false, Eyes.BoundsOf(player));
        foreach (var outline in take.At(frame))
        {
            if (outline.Bounds.Overlaps(bounds) && Polygons.Overlap(outline.Points, player))
            {
                (all, hazard) = (all | outline.Bit, hazard || outline.Hazard);
            }
        }

        return (all, hazard);
    }

    /// <summary>Whether a player who is running on a wall in a frame, having cut these things, can get to the end.</summary>
    private bool Survives(int wall, int from, ulong cut)
    {
        if (!_known.TryGetValue((wall, from, cut), out var survives))
        {
            _known[(wall, from, cut)] = survives = Search(wall, from, cut);
        }

        return survives;
    }

    private bool Search(int wall, int from, ulong cut)
    {
        var struck = from;
        while (struck < take.Frames.Count && (_struckOnWall[wall][struck] & ~cut) == 0)
        {
            struck++;
        }

        if (struck >= take.Frames.Count)
        {
            return true;
        }

        // A tap in the very frame of the strike is still in time: the player is in the air by then.
        var window = 0;
        for (var tap = Math.Max(from + 1, take.FirstSight + reaction); tap <= struck && window <= slack; tap++)
        {
            var good = CutByJump(wall, tap) is { } more && Survives(1 - wall, tap + strides[wall].Jump.Length, cut | more);
            window = good ? window + 1 : 0;
        }

        return window > slack;
    }

    /// <summary>What a jump cuts, or null when it meets a hazard.</summary>
    private ulong? CutByJump(int wall, int tap)
    {
        if (!_jumps.TryGetValue((wall, tap), out var cut))
        {
            var touches = strides[wall].Jump.Select((player, step) => Touched(take, tap + step, player)).ToList();
            cut = touches.Exists(touch => touch.Hazard) ? null : touches.Aggregate(0UL, (all, touch) => all | touch.All);
            _jumps[(wall, tap)] = cut;
        }

        return cut;
    }
}
