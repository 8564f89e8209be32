namespace Tovarin.Engine;

/// <summary>A colour with channels from 0 to 1. It is not premultiplied until it is drawn.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>The colour written 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>The blend from one colour to another; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        Blend.Linear(from.R, to.R, t),
        Blend.Linear(from.G, to.G, t),
        Blend.Linear(from.B, to.B, t),
        Blend.Linear(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour as a vertex carries it. With no alpha left in it, it adds its light and covers nothing.</summary>
    internal Vector4 Premultiplied(bool additive = false) => new(R * A, G * A, B * A, additive ? 0 : A);
}
