namespace Tovarin.Engine;

/// <summary>
/// Rays of light from the middle of the largest circle that fits its rectangle, out to the circle, brightest in the middle and
/// fading to nothing at the rim. They are flat colour, which a software rasteriser shades for next to nothing, where a
/// picture as large would cost a read of its texture at every pixel.
/// </summary>
public sealed class UiRays : UiGraphic
{
    private const int Rays = 12;

    /// <summary>Half of each ray's angle, in turns; the gaps between them are a little wider than the rays.</summary>
    private const float HalfWidth = 7.43f / 360;

    /// <summary>How far each edge fades, in turns to either side of it, so that the edges do not crawl as the rays turn.</summary>
    private const float Soft = 1f / 360;

    /// <summary>The light at each distance from the middle, in radii; it fades evenly in between.</summary>
    private static readonly (float Out, float Light)[] Fade = [(0, 1), (0.4f, 0.6f), (1, 0)];

    private protected override void Draw(DrawList list, Rect area, Color tint)
    {
        var color = (Color * tint).Premultiplied();
        var (middle, radius) = (area.Center, Math.Min(area.Width, area.Height) / 2);
        var toPlane = Object.ToPlane;
        for (var ray = 0; ray < Rays; ray++)
        {
            var axis = (float)ray / Rays;
            for (var band = 0; band < Fade.Length - 1; band++)
            {
                var ((near, nearLight), (far, farLight)) = (Fade[band], Fade[band + 1]);
                Span<Vector2> corners =
                [
                    At(near, axis - HalfWidth + Soft), At(near, axis + HalfWidth - Soft),
                    At(far, axis + HalfWidth - Soft), At(far, axis - HalfWidth + Soft),
                ];
                list.AddShaded(corners, [nearLight, nearLight, farLight, farLight], toPlane, color);
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    var (edge, rim) = (axis + (side * (HalfWidth - Soft)), axis + (side * (HalfWidth + Soft)));
                    corners[0] = At(near, edge);
                    corners[1] = At(near, rim);
                    corners[2] = At(far, rim);
                    corners[3] = At(far, edge);
                    list.AddShaded(corners, [nearLight, 0, 0, farLight], toPlane, color);
                }
            }
        }

        Vector2 At(float distance, float turns)
        {
            var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
            return middle + (new Vector2(cos, sin) * distance * radius);
        }
    }
}
