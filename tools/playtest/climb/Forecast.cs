using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>
/// What the pilot expects of the next second and a half, in ticks: the cost of running on each wall, and of a jump at
/// each moment. A strike costs about 1 for every tick that it lasts; what is worth having has a negative cost.
/// </summary>
internal sealed class Forecast(NinjaBehavior ninja)
{
    public const float Tick = 1 / 60f;
    public const int Horizon = 90;

    /// <summary>From a tap to the first tick back on a wall.</summary>
    public const int JumpTicks = 23;

    private const int MostThings = 16;

    // Every jump is a small risk in itself: something unseen may be on its way.
    private const float JumpCost = 0.01f;

    private readonly Rect _runner = Eyes.BoundsOf(ninja.m_running_collider.Points);
    private readonly float _blade = Eyes.BoundsOf(ninja.m_jumping_collider.Points).Width / 2;
    private readonly Rect[] _path = new Rect[Horizon + JumpTicks];

    // By wall, thing and tick: the cost of running there until then, and the chance that a jump from there cuts it.
    private readonly float[,,] _runUntil = new float[2, MostThings, Horizon + 1];
    private readonly float[,,] _cutChance = new float[2, MostThings, Horizon];
    private readonly float[,] _jumpCost = new float[2, Horizon];
    private int _things;

    public void Clear()
    {
        _things = 0;
        Array.Clear(_jumpCost);
    }

    /// <param name="worth">What cutting it, or picking it up, is worth.</param>
    public void Add(Sighting sighting, float worth)
    {
        if (_things == MostThings)
        {
            return;
        }

        for (var tick = 0; tick < _path.Length; tick++)
        {
            _path[tick] = sighting.BoundsAfter(tick * Tick);
        }

        for (var wall = 0; wall < 2; wall++)
        {
            AddRunning(wall, sighting.Enemy is ShieldPackBehavior ? -worth : 1);
            AddJumping(wall, sighting.Enemy.unkillable, worth);
        }

        _things++;
    }

    /// <summary>Makes a wall a poor place to linger: something is going to strike it, but there is no telling when.</summary>
    public void AddThreat(int wall)
    {
        const float CostPerTick = 0.02f;
        if (_things == MostThings)
        {
            return;
        }

        for (var tick = 0; tick < Horizon; tick++)
        {
            (_runUntil[wall, _things, tick + 1], _runUntil[1 - wall, _things, tick + 1]) = (CostPerTick * (tick + 1), 0);
            _cutChance[0, _things, tick] = _cutChance[1, _things, tick] = 0;
        }

        _things++;
    }

    /// <summary>
    /// The cost of being on a wall (0 is the left) from a tick, and tapping twice. A tap at the horizon is none.
    /// </summary>
    public float CostOf(int wall, int from, int firstTap, int secondTap)
    {
        var other = 1 - wall;
        var cost = Jump(wall, firstTap) + Jump(other, secondTap);
        for (var thing = 0; thing < _things; thing++)
        {
            var uncut = 1 - Cut(wall, thing, firstTap);
            cost += Run(wall, thing, from, firstTap)
                + uncut * Run(other, thing, firstTap + JumpTicks, secondTap)
                + uncut * (1 - Cut(other, thing, secondTap)) * Run(wall, thing, secondTap + JumpTicks, Horizon);
        }

        return cost;
    }

    private static float Gap(Rect a, Rect b) =>
        Vector2.Max(Vector2.Max(a.Min - b.Max, b.Min - a.Max), Vector2.Zero).Length();

    /// <summary>1 for a touch, and less for a near miss. The further ahead, the wider the berth and the less it counts.</summary>
    private static float Danger(float gap, int tick)
    {
        var nearness = Math.Max(0, 1 - gap / (0.25f + 0.006f * tick));
        return nearness * nearness * nearness * Confidence(tick);
    }

    private static float Confidence(int tick) => 1 - 0.85f * tick / (Horizon + JumpTicks);

    private float Jump(int wall, int tick) => tick < Horizon ? JumpCost + _jumpCost[wall, tick] : 0;

    private float Cut(int wall, int thing, int tick) => tick < Horizon ? _cutChance[wall, thing, tick] : 0;

    private float Run(int wall, int thing, int from, int until) =>
        from < until ? _runUntil[wall, thing, until] - _runUntil[wall, thing, from] : 0;

    private Vector2 Landing(int wall) => (wall == 0 ? ninja.left_wall_position : ninja.right_wall_position).AsVector2();

    private void AddRunning(int wall, float weight)
    {
        var body = _runner.Transformed(Matrix3x2.CreateScale(wall == 0 ? 1 : -1, 1) * Matrix3x2.CreateTranslation(Landing(wall)));
        for (var tick = 0; tick < Horizon; tick++)
        {
            _runUntil[wall, _things, tick + 1] = _runUntil[wall, _things, tick] + weight * Danger(Gap(body, _path[tick]), tick);
        }
    }

    private void AddJumping(int wall, bool hazard, float worth)
    {
        Span<Rect> arc = stackalloc Rect[JumpTicks];
        for (var step = 0; step < JumpTicks; step++)
        {
            var done = Math.Min(1, (step + 1) * Tick / NinjaBehavior.JUMP_TIME);
            var lift = NinjaBehavior.JUMP_HEIGHT * Blend.Smooth(1 - Math.Abs(2 * done - 1));
            var centre = Vector2.Lerp(Landing(wall), Landing(1 - wall), done) + new Vector2(0, lift);
            arc[step] = new(centre, centre);
        }

        for (var tap = 0; tap < Horizon; tap++)
        {
            var (danger, closest) = (0f, float.MaxValue);
            for (var step = 0; step < JumpTicks; step++)
            {
                var gap = Gap(arc[step], _path[tap + step]) - _blade;
                closest = Math.Min(closest, gap);
                danger += hazard ? Danger(Math.Max(0, gap), tap + step) : 0;
            }

            // The nearer to the middle of the blade, the surer the cut.
            var chance = hazard ? 0 : 0.97f * Blend.Clamp(-closest / (0.7f * _blade));
            _cutChance[wall, _things, tap] = chance;
            _jumpCost[wall, tap] += danger - chance * worth * Confidence(tap);
        }
    }
}
