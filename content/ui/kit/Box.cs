namespace Tovarin.Content;

/// <summary>
/// Where a piece of the interface lies in its parent, in canvas units, y up. A gap is the room between the piece and the
/// edge that it keeps to. In a row or a column only the size counts.
/// </summary>
public readonly record struct Box(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Offset, Vector2 Size)
{
    public static Box Center(float width, float height, float x = 0, float y = 0) => Keeping(0.5f, 0.5f, width, height, x, y);

    public static Box Top(float width, float height, float gap = 0, float x = 0) => Keeping(0.5f, 1, width, height, x, gap);

    public static Box Bottom(float width, float height, float gap = 0, float x = 0) => Keeping(0.5f, 0, width, height, x, gap);

    public static Box Left(float width, float height, float gap = 0, float y = 0) => Keeping(0, 0.5f, width, height, gap, y);

    public static Box Right(float width, float height, float gap = 0, float y = 0) => Keeping(1, 0.5f, width, height, gap, y);

    public static Box TopLeft(float width, float height, float gapX, float gapY) => Keeping(0, 1, width, height, gapX, gapY);

    public static Box TopRight(float width, float height, float gapX, float gapY) => Keeping(1, 1, width, height, gapX, gapY);

    public static Box BottomLeft(float width, float height, float gapX, float gapY) => Keeping(0, 0, width, height, gapX, gapY);

    public static Box BottomRight(float width, float height, float gapX, float gapY) => Keeping(1, 0, width, height, gapX, gapY);

    /// <summary>As wide as the parent, and keeping to its top.</summary>
    public static Box TopStrip(float height, float gap = 0) =>
        new(Vector2.UnitY, Vector2.One, new(0, -gap - height / 2), new(0, height));

    /// <summary>All of the parent, but for a margin.</summary>
    public static Box Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    public static Box Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left - right, bottom - top) / 2, -new Vector2(left + right, top + bottom));

    /// <summary>Gives an object this rectangle.</summary>
    public UiRect Apply(SceneObject target)
    {
        var rect = target.Add(new UiRect { AnchorMin = AnchorMin, AnchorMax = AnchorMax, SizeDelta = Size });
        rect.AnchoredPosition = Offset;
        return rect;
    }

    private static Box Keeping(float anchorX, float anchorY, float width, float height, float x, float y)
    {
        var anchor = new Vector2(anchorX, anchorY);
        return new(anchor, anchor, new(Inward(anchorX, width, x), Inward(anchorY, height, y)), new(width, height));
    }

    private static float Inward(float anchor, float size, float gap) => anchor switch
    {
        0 => gap + size / 2,
        1 => -gap - size / 2,
        _ => gap,
    };
}
