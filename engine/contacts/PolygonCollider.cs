namespace Tovarin.Engine;

/// <summary>An outline that can touch others. It moves, turns, scales and mirrors with its object.</summary>
public sealed class PolygonCollider : Component
{
    private Vector2[] _world = [];

    /// <summary>The corners in the object's own space, in world units. The outline need not be convex.</summary>
    public required Vector2[] Points { get; set; }

    /// <summary>A picture that the outline belongs to: flipping that mirrors this.</summary>
    public SpriteRenderer? Picture { get; init; }

    /// <summary>The corners in the world, as of the last search for contacts. Empty when it is scaled to nothing.</summary>
    public ReadOnlySpan<Vector2> WorldPoints => IsFlat ? [] : _world;

    internal Rect WorldBounds { get; private set; }

    internal bool IsFlat { get; private set; }

    internal Body? Body { get; private set; }

    /// <summary>Counts the times that it was switched on or off: each time, its contacts begin anew.</summary>
    internal int Life { get; private set; }

    /// <summary>An outline that is marked in a drawing, in world units.</summary>
    public static Vector2[] OutlineOf(SpriteClip clip, string shape = "collider") =>
        clip.Shapes.TryGetValue(shape, out var points)
            ? Array.ConvertAll(points, point => point / Sprite.UnitsPerWorldUnit)
            : throw new KeyNotFoundException($"Shape {shape} not found in {clip.Name}");

    /// <summary>The collider for the outline that is marked in a drawing.</summary>
    public static PolygonCollider From(SpriteClip clip, SpriteRenderer? picture = null) =>
        new() { Points = OutlineOf(clip), Picture = picture };

    internal void Measure()
    {
        if (_world.Length != Points.Length)
        {
            _world = new Vector2[Points.Length];
        }

        var matrix = Matrix3x2.CreateScale(Picture?.Flip ?? Vector2.One) * Object.ToPlane;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var i = 0; i < _world.Length; i++)
        {
            _world[i] = Vector2.Transform(Points[i], matrix);
            (min, max) = (Vector2.Min(min, _world[i]), Vector2.Max(max, _world[i]));
        }

        WorldBounds = new(min, max);
        IsFlat = Math.Abs(matrix.GetDeterminant()) < 1e-8f;
        Body = Object.FindUpward<Body>();
    }

    private protected override void Enlist(Runtime runtime, bool running)
    {
        Life++;
        runtime.Contacts.Colliders.Set(this, running);
    }
}
