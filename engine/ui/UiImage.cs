namespace Tovarin.Engine;

/// <summary>How an image meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>Fills it. A sprite with a border is nine-sliced.</summary>
    Stretch,

    /// <summary>Keeps its shape, as large as fits inside.</summary>
    Contain,

    /// <summary>Keeps its shape, as small as covers all of it. Nothing is cut off.</summary>
    Cover,
}

/// <summary>A sprite in the interface, or flat colour when it has none.</summary>
public sealed class UiImage : UiGraphic, ISpriteHolder
{
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite
    {
        get;
        set => Change(ref field, value);
    }

    public ImageFit Fit { get; init; }

    private protected override void Draw(DrawList list, Rect area, Color tint)
    {
        var color = (Color * tint).Premultiplied();
        if ((OverrideSprite ?? Sprite) is not { } sprite)
        {
            list.Add(null, area, default, Object.ToPlane, color);
        }
        else if (Fit == ImageFit.Stretch && sprite.Border != default)
        {
            DrawSliced(list, sprite, area, color);
        }
        else
        {
            var scale = area.Size / sprite.Bounds.Size;
            scale = Fit switch
            {
                ImageFit.Contain => new(Math.Min(scale.X, scale.Y)),
                ImageFit.Cover => new(Math.Max(scale.X, scale.Y)),
                _ => scale,
            };
            var placement = Matrix3x2.CreateScale(scale);
            placement.Translation = area.Center - sprite.Bounds.Center * scale;
            list.Add(sprite, placement * Object.ToPlane, color);
        }
    }

    private void DrawSliced(DrawList list, Sprite sprite, Rect area, Vector4 color)
    {
        Vector2 near = new(sprite.Border.Left, sprite.Border.Bottom), far = new(sprite.Border.Right, sprite.Border.Top);

        // In a rectangle too small for its borders, they shrink together and the corners keep their shape.
        var room = area.Size / Vector2.Max(near + far, new(0.001f));
        var scale = Math.Min(Sprite.CanvasUnitsPerUnit, Math.Min(room.X, room.Y));
        var uvPerUnit = sprite.Uv.Size / sprite.Ink.Size;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];
        ReadOnlySpan<Vector2> uvs =
            [sprite.Uv.Min, sprite.Uv.Min + near * uvPerUnit, sprite.Uv.Max - far * uvPerUnit, sprite.Uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { IsEmpty: false } cell)
                {
                    list.Add(sprite.Texture, cell, Cell(uvs, column, row), Object.ToPlane, color);
                }
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            new(lines[x].X, lines[y].Y, lines[x + 1].X, lines[y + 1].Y);
    }
}
