namespace Tovarin.Engine;

/// <summary>Something that shows a sprite, and so can be driven by an animator.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}

/// <summary>Shows a sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteRenderer : WorldGraphic, ISpriteHolder
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture about its pivot. Children stay as they are.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Adds its light to what is behind it instead of covering that.</summary>
    public bool Additive { get; init; }

    internal Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    internal override void Draw(DrawList list, in Matrix3x2 worldToScreen)
    {
        if (Sprite is not null)
        {
            var scale = Flip / Sprite.UnitsPerWorldUnit;
            list.Add(Sprite, Matrix3x2.CreateScale(scale) * Object.ToPlane * worldToScreen, Color.Premultiplied(Additive));
        }
    }
}
