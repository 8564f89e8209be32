namespace Tovarin.Engine;

/// <summary>What a child asks of a layout on one axis. <paramref name="Flexible"/> is its share of the room left over.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);

/// <summary>A component that speaks for its object's size in a layout. Axis 0 is x, axis 1 is y.</summary>
public interface ILayoutElement
{
    LayoutSize Measure(int axis);
}

/// <summary>Asks for fixed sizes, over whatever else is on the object.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    public Vector2 Min { get; init; }

    public Vector2 Preferred { get; init; }

    public Vector2 Flexible { get; init; }

    public LayoutSize Measure(int axis) => new(Min[axis], Math.Max(Min[axis], Preferred[axis]), Flexible[axis]);
}
