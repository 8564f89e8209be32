namespace Tovarin.Engine;

/// <summary>The game's random source. One seed gives one sequence; particles and sounds do not draw from it.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => Runtime.Current.GameRandom.Next(Steps + 1) / (float)Steps;

    /// <summary>A number between the bounds, both included.</summary>
    public static float Range(float from, float to) => float.Lerp(from, to, Value);

    /// <summary>A whole number from the first bound toward the second, which is left out.</summary>
    public static int Whole(int from, int until) =>
        from + Math.Sign(until - from) * Runtime.Current.GameRandom.Next(Math.Abs(until - from));

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Whole(0, choices.Count)];
}
