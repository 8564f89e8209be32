namespace Tovarin.Engine;

/// <summary>
/// An object's rectangle in the interface, in canvas units, y up. Its anchors are parts of the parent's rectangle: where
/// they lie apart, it stretches with the parent. The object's position is the pivot, so moving either moves both.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _sizeDelta;
    private Vector2 _anchorPoint;
    private Vector2 _anchorSpan;

    // An axis that a layout group has taken over; NaN where it has not.
    private Vector2 _givenSize = new(float.NaN);

    public Vector2 AnchorMin { get => _anchorMin; init => _anchorMin = value; }

    public Vector2 AnchorMax { get => _anchorMax; init => _anchorMax = value; }

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor { init => _anchorMin = _anchorMax = value; }

    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The size, less the span between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Resolve();
        }
    }

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => Object.LocalPosition.AsVector2() - _anchorPoint;
        set => Object.LocalPosition = new(value + _anchorPoint, Object.LocalPosition.Z);
    }

    /// <summary>Fades this object and everything below it.</summary>
    public float Opacity
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public Vector2 Size { get; private set; }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Local => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The screen pixels around it.</summary>
    public Rect OnScreen => Local.Transformed(Object.ToPlane);

    /// <summary>The size that it has when no layout group has a say.</summary>
    internal Vector2 NaturalSize => _sizeDelta + _anchorSpan;

    internal void SetSizeOnAxis(int axis, float size)
    {
        _givenSize[axis] = size;
        Resolve();
    }

    /// <summary>Follows a change of its parent or of its own size.</summary>
    internal void Resolve()
    {
        if (Object is null)
        {
            return;
        }

        var frame = Object.Parent?.Rect?.Local ?? default;
        var anchorPoint = frame.Min + frame.Size * (_anchorMin + (_anchorMax - _anchorMin) * Pivot);
        if (anchorPoint != _anchorPoint)
        {
            Object.LocalPosition += new Vector3(anchorPoint - _anchorPoint, 0);
            _anchorPoint = anchorPoint;
        }

        _anchorSpan = frame.Size * (_anchorMax - _anchorMin);
        var size = Vector2.ConditionalSelect(Vector2.IsNaN(_givenSize), NaturalSize, _givenSize);
        if (size != Size)
        {
            Size = size;
            Object.Touch();
            for (var i = 0; i < Object.Children.Count; i++)
            {
                Object.Children[i].Rect?.Resolve();
            }
        }
    }
}
