namespace Tovarin.Game;

/// <summary>One storey of the two walls.</summary>
public sealed class WallUnitBehavior : Component
{
    public required SceneObject left_wall;
    public required SceneObject right_wall;

    /// <summary>Sets both walls this far from the centre line.</summary>
    public void setWidth(float width)
    {
        left_wall.Position = left_wall.Position with { X = -width };
        right_wall.Position = left_wall.Position with { X = width };
    }
}
