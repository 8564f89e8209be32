namespace Tovarin.Engine;

/// <summary>Rotations, in degrees.</summary>
public static class Turn
{
    /// <summary>A half turn about the vertical axis, which mirrors a flat object.</summary>
    public static Quaternion Mirror => new(0, 1, 0, 0);

    /// <summary>A turn about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <summary>A turn in the plane of the screen, anticlockwise.</summary>
    public static Quaternion Flat(float degrees) => Euler(0, 0, degrees);
}
