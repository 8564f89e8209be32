namespace Corvane.Platform;

public static class Target
{
    /// <summary>The name of the native module.</summary>
    public const string Library = "game";
}
