namespace Tovarin.Engine;

/// <summary>Makes its object the one that hears of the contacts of the colliders on it and below it.</summary>
public sealed class Body : Component
{
    private Vector3 _lastPosition;

    /// <summary>World units per second of game time, over the last frame.</summary>
    public float Speed { get; private set; }

    protected override void OnEnable() => (_lastPosition, Speed) = (Object.Position, 0);

    protected override void OnLateFrame()
    {
        if (Clock.Delta > 0)
        {
            Speed = Vector3.Distance(Object.Position, _lastPosition) / Clock.Delta;
        }

        _lastPosition = Object.Position;
    }
}
