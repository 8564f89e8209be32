namespace Tovarin.Playtest;

/// <summary>
/// Which draws a scenario is played with, so that its verdict holds whatever the seed draws.
/// </summary>
/// <remarks>
/// Every draw that an enemy makes sets one thing about its own path: how long a wait or a move lasts, how steep a
/// throw is or how far it goes, where a bee darts. Each draw is continuous between its bounds, and moves what it sets
/// steadily from one end to the other. A scenario is played
/// <list type="bullet">
/// <item>with all of its draws together at each eighth of the way between their bounds, from 0 to 1;</item>
/// <item>with every corner of its draws (each at either bound) when it makes six draws or fewer;</item>
/// <item>with every two of its draws at every pair of levels from lower bound, middle and upper bound.</item>
/// </list>
/// A way through is lost when two things come too close together in time or place: one enemy early and another late,
/// or one enemy's wait short and its crossing long. Those meet at the ends of the draws that time them, and every two
/// draws meet there in every combination. Between the levels tried, a draw shifts the path that it sets by at most a
/// quarter of its range, and the verdict asks for 150 ms of slack on top of every tap that the way through needs. A bee's
/// heading turns a full circle between its bounds, so there the eighths send every hop of every bee the same way, in
/// each of eight directions: as far as bees can reach.
/// Each of these is played on the left wall and on the right, from either wall. Two scenarios in a row are joined with
/// the first's shortest delay: each playing of one with the other's lowest, middle and highest draws.
/// </remarks>
public static class Plans
{
    private const int MostDrawsForCorners = 6;

    private static readonly float[] Together = [.. Enumerable.Range(0, 9).Select(eighth => eighth / 8f)];
    private static readonly float[] Levels = [0, 0.5f, 1];
    private static readonly int[][] Orders = [[0, 1, 2], [0, 2, 1], [1, 0, 2], [1, 2, 0], [2, 0, 1], [2, 1, 0]];

    /// <summary>The plans that set all draws alike at the lowest, the middle and the highest.</summary>
    public static readonly float[] Ends = [0, 0.5f, 1];

    public static float[] Alike(float level, int draws) => [.. Enumerable.Repeat(level, draws)];

    /// <summary>The plans for a scenario that makes this many draws, the middle one first.</summary>
    public static List<float[]> For(int draws)
    {
        var plans = new List<float[]> { Alike(0.5f, draws) };
        plans.AddRange(Together.Select(level => Alike(level, draws)));
        if (draws <= MostDrawsForCorners)
        {
            plans.AddRange(Enumerable.Range(0, 1 << draws)
                .Select(corner => Enumerable.Range(0, draws).Select(draw => (float)((corner >> draw) & 1)).ToArray()));
        }

        // Any two draws differ in some digit of their numbers in base 3; each order of the levels on that digit gives
        // the two of them another pair of different levels, and the plans above give every pair of equal ones.
        for (var power = 1; power < draws; power *= 3)
        {
            plans.AddRange(Orders.Select(order => Enumerable.Range(0, draws)
                .Select(draw => Levels[order[draw / power % 3]]).ToArray()));
        }

        return [.. plans.DistinctBy(plan => string.Join(' ', plan))];
    }
}
