using Tovarin.Game;

namespace Tovarin.Playtest;

/// <summary>
/// Plays a run as a good player would. It only taps; it sees only what is on the screen, and guesses where things
/// are going from where they have been; and a tap comes no sooner than 200 ms after the frame that it answers.
/// </summary>
public sealed class Pilot(Climb climb, int seed = 0)
{
    public const float ReactionSeconds = 0.2f;

    // A thumb is not a clock: it aims a tick past its reaction time, and is up to a tick early or late.
    private const int SoonestTap = (int)(ReactionSeconds / Forecast.Tick + 0.5f) + 1;

    private readonly Eyes _eyes = new();
    private readonly Forecast _forecast = new(climb.Ninja);
    private readonly Random _thumb = new(seed);
    private readonly Queue<double> _taps = [];
    private double _now;

    // Where the taps that it has decided on will leave it, and when.
    private bool _endsOnLeft;
    private double _landsAt;

    /// <summary>A kind that it goes after at some risk, leaving the others uncut where it can.</summary>
    public string? Quarry { get; init; }

    /// <summary>The kinds whose boosts it has earned in this run.</summary>
    public SortedSet<string> BoostsEarned { get; } = [];

    /// <summary>Plays until the player falls or reaches a score, and gives the score.</summary>
    public int PlayUntil(float score)
    {
        while (!climb.Ninja.isFalling() && climb.Level.m_score < score)
        {
            Steer();
            climb.Game.Step();
        }

        return (int)climb.Level.m_score;
    }

    /// <summary>Looks at the last frame, and presses the key if a tap is due. Call it once before each frame.</summary>
    public void Steer()
    {
        _now += Clock.UnscaledDelta;
        _eyes.Look();
        if (climb.IsBoosting && climb.Ninja.match_count == 3)
        {
            BoostsEarned.Add(climb.Ninja.match_in_progress);
        }

        if (climb.IsBoosting || climb.Ninja.isFalling() || climb.Level.m_paused)
        {
            _taps.Clear();
            _landsAt = _now;
            return;
        }

        if (_taps.TryPeek(out var due) && due <= _now + Forecast.Tick / 2)
        {
            // Held back until the feet are on the wall, or it would be lost.
            if (climb.Ninja.m_state == NinjaBehavior.NinjaState.Running)
            {
                _taps.Dequeue();
                climb.Tap();
            }
        }
        else if (_taps.Count == 0 && climb.Ninja.m_state == NinjaBehavior.NinjaState.Running)
        {
            (_endsOnLeft, _landsAt) = (climb.Ninja.onLeftWall(), _now);
        }

        Decide();
    }

    /// <summary>Weighs every plan of up to two jumps, and commits to a tap once the best plan can wait no longer.</summary>
    private void Decide()
    {
        var landing = (int)Math.Max(0, Math.Round((_landsAt - _now) / Forecast.Tick));
        if (landing >= SoonestTap || (_eyes.Sightings.Count == 0 && _eyes.ThreatenedWall is null))
        {
            return;
        }

        _forecast.Clear();
        foreach (var sighting in _eyes.Sightings)
        {
            if (sighting.IsTracked)
            {
                _forecast.Add(sighting, WorthOf(sighting.Enemy));
            }
        }

        if (_eyes.ThreatenedWall is { } threatened)
        {
            _forecast.AddThreat(threatened);
        }

        var wall = _endsOnLeft ? 0 : 1;
        var (jumpNow, wait) = (BestWith(SoonestTap), BestWith(Forecast.Horizon));
        for (var tap = SoonestTap + 1; tap < Forecast.Horizon && jumpNow < wait; tap++)
        {
            wait = Math.Min(wait, BestWith(tap));
        }

        if (jumpNow < wait)
        {
            _taps.Enqueue(_now + (SoonestTap + _thumb.Next(-1, 2)) * Forecast.Tick);
            (_endsOnLeft, _landsAt) = (!_endsOnLeft, _now + (SoonestTap + Forecast.JumpTicks) * Forecast.Tick);
        }

        float BestWith(int firstTap)
        {
            var best = _forecast.CostOf(wall, landing, firstTap, Forecast.Horizon);
            for (var second = firstTap + Forecast.JumpTicks + 2; second < Forecast.Horizon; second++)
            {
                best = Math.Min(best, _forecast.CostOf(wall, landing, firstTap, second));
            }

            return best;
        }
    }

    /// <summary>The match meter shows which kind is being matched.</summary>
    private float WorthOf(EnemyBehavior enemy) => enemy switch
    {
        ShieldPackBehavior => climb.Ninja.m_shielded ? 0 : 0.1f,
        _ when Quarry is not null => enemy.enemy_name == Quarry ? 1.2f : -0.4f,
        _ when enemy.enemy_name == climb.Ninja.match_in_progress => 0.3f,
        _ => climb.Ninja.match_count == 2 ? 0 : 0.1f,
    };
}
