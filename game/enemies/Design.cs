namespace Tovarin.Game;

/// <summary>Lengths in design units, as world units, with no regard to anybody's wall.</summary>
internal static class Design
{
    public static float Units(float length) => length * LevelManager.CONVERSION_FACTOR;

    public static Vector3 Units(float x, float y, float z = 0) => new Vector3(x, y, z) * LevelManager.CONVERSION_FACTOR;

    /// <summary>A unit vector: 0 degrees points at the right wall, 90 straight up.</summary>
    public static Vector3 Heading(float degrees)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        return new(cos, sin, 0);
    }
}
