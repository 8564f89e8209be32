namespace Tovarin.Engine;

/// <summary>Blends whose parameter is clamped to 0..1.</summary>
public static class Blend
{
    public static float Clamp(float t) => Math.Clamp(t, 0, 1);

    public static float Linear(float from, float to, float t) => float.Lerp(from, to, Clamp(t));

    public static Vector3 Linear(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp(t));

    /// <summary>Eases a parameter in and out.</summary>
    public static float Smooth(float t)
    {
        t = Clamp(t);
        return t * t * (3 - 2 * t);
    }
}
