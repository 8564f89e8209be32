namespace Tovarin.Content;

/// <summary>One layer of a theme's background. Lengths are in design units.</summary>
/// <param name="Drawing">Its name under the theme's world folder.</param>
/// <param name="Speed">How fast it sinks, per second.</param>
/// <param name="Y">The height of its pivot as the run starts.</param>
/// <param name="Repeats">It is a tile that repeats upward for ever.</param>
public sealed record BackdropLayer(string Drawing, float Speed, float Y = 0, bool Repeats = false)
{
    /// <summary>Half the height of the tallest screen, with a little to spare.</summary>
    private const float Reach = 350 / Sprite.UnitsPerWorldUnit;

    public SceneObject Build(SceneObject background, string theme, float depth)
    {
        var clip = Art.Clip($"{theme}/world/{Drawing}");
        var layer = background.Child(Drawing, new(0, Y / Sprite.UnitsPerWorldUnit, depth));
        if (!Repeats)
        {
            layer.Show(clip);
            return layer;
        }

        var bounds = clip.Frames[0].Bounds;
        var tiling = layer.Add(new Tiling(bounds.Bottom / Sprite.UnitsPerWorldUnit, bounds.Height / Sprite.UnitsPerWorldUnit));
        for (var i = 0; i < tiling.Tiles; i++)
        {
            layer.Child("Tile").Show(clip);
        }

        return layer;
    }

    /// <summary>Keeps a few tiles over the screen, however far their layer has sunk.</summary>
    private sealed class Tiling(float bottom, float height) : Component
    {
        public int Tiles => (int)MathF.Ceiling(2 * Reach / height) + 1;

        protected override void OnLateFrame()
        {
            var lowest = Math.Max(0, MathF.Floor((-Reach - Object.Position.Y - bottom) / height));
            for (var i = 0; i < Tiles; i++)
            {
                Object.Children[i].LocalPosition = new(0, (lowest + i) * height, 0);
            }
        }
    }
}
