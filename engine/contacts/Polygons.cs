/*
 * Looks for a pair of crossing edges first, and only when there is none tests a corner of each
 * outline against the other.
 */
namespace Tovarin.Engine;

public static class Polygons
{
    /// <summary>Whether two outlines share any area: their edges cross, or one lies inside the other.</summary>
    public static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0, h = a.Length - 1; i < a.Length; h = i++)
        {
            for (int k = 0, j = b.Length - 1; k < b.Length; j = k++)
            {
                if (Straddles(a[h], a[i], b[j], b[k]) && Straddles(b[j], b[k], a[h], a[i]))
                {
                    return true;
                }
            }
        }

        // With no crossing, one corner speaks for its whole outline. The empty checks must come
        // first, since they guard the indexing.
        return !a.IsEmpty && !b.IsEmpty && (Contains(a, b[0]) || Contains(b, a[0]));
    }

    private static bool Straddles(Vector2 from, Vector2 to, Vector2 p, Vector2 q) =>
        Side(from, to, p) > 0 != Side(from, to, q) > 0;

    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    private static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, h = outline.Length - 1; i < outline.Length; h = i++)
        {
            var (from, to) = (outline[h], outline[i]);
            // Flips for each edge that a ray toward greater X crosses: for (1,1) and the edge
            // (2,0) to (2,2), Side is 2 and the edge rises, so it flips.
            inside ^= from.Y > point.Y != to.Y > point.Y && Side(from, to, point) > 0 == to.Y > from.Y;
        }

        return inside;
    }
}
