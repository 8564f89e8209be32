namespace Tovarin.Game;

internal static class Percent
{
    /// <summary>A fraction as a number of percent, without the sign. Seven digits keep 0.35 from reading 34.999999.</summary>
    public static string Of(float fraction) => (fraction * 100).ToString("G7");
}
