namespace Tovarin.Game;

/// <summary>Marches down the wall behind his shield.</summary>
public sealed class KnightBehavior() : WallRunner(111)
{
    protected override void turnToWall() => mirrorSprite();
}
