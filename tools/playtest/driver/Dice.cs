namespace Tovarin.Playtest;

/// <summary>
/// The game's random source. It answers as the seed would, until it is given a plan: then the nth draw lands where the
/// plan's nth number puts it between the draw's bounds, 0 on the lower one and 1 on the upper one.
/// </summary>
public sealed class Dice(int seed) : Random
{
    private readonly Random _seeded = new(seed);
    private IReadOnlyList<float>? _plan;

    /// <summary>How many values each draw under the plan could take, in the order of the draws.</summary>
    public List<int> Drawn { get; } = [];

    /// <summary>Answers from the plan from now on; a draw beyond its end lands in the middle.</summary>
    public void Follow(IReadOnlyList<float> plan)
    {
        _plan = plan;
        Drawn.Clear();
    }

    /// <summary>Answers as the seed would again.</summary>
    public void Forget() => _plan = null;

    public override int Next(int maxValue)
    {
        if (_plan is null || maxValue <= 1)
        {
            return _seeded.Next(maxValue);
        }

        var at = Drawn.Count < _plan.Count ? _plan[Drawn.Count] : 0.5f;
        Drawn.Add(maxValue);
        return (int)MathF.Round(at * (maxValue - 1));
    }

    public override int Next() => _seeded.Next();

    public override int Next(int minValue, int maxValue) =>
        _plan is null ? _seeded.Next(minValue, maxValue) : minValue + Next(maxValue - minValue);

    public override double NextDouble() => _seeded.NextDouble();

    protected override double Sample() => _seeded.NextDouble();
}
