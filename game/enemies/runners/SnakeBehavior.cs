namespace Tovarin.Game;

/// <summary>Slithers down the trunk.</summary>
public sealed class SnakeBehavior() : WallRunner(123)
{
    protected override string EntrySound => "snake_hiss";
}
