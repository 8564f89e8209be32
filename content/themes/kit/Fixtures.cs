/*
 * Defines two templates by callbacks that fill in a new root. Show puts the picture on the root
 * first, because the collider and the behavior need the renderer that it returns.
 */
namespace Tovarin.Content;

/// <summary>What the scenarios of every theme can send.</summary>
public static class Fixtures
{
    public static Template ShieldPack { get; } = new("shieldpack", root =>
    {
        var clip = Art.Clip("common/shield/pickup");
        var picture = root.Show(clip, Depths.Trail);
        // Taking the outline from the displayed clip keeps the pickup's shape in step with its
        // drawing.
        root.Add(PolygonCollider.From(clip, picture));
        root.Add(new ShieldPackBehavior
        {
            enemy_name = root.Name,
            m_renderer = picture,
            hit_sound = "hit_shieldpack",
            death_effect_prefab = Effects.Pickup,
        });
    });

    public static Template HighScoreBanner { get; } = new("hiscore", root =>
    {
        // Show leaves the picture at its default order of 0, so the text, at 1, comes in front of
        // it.
        var picture = root.Show(Art.Clip("common/banner/english"));
        root.Add(new HiscoreBannerBehavior
        {
            enemy_name = root.Name,
            unkillable = true,
            m_renderer = picture,
            sprite_renderer = picture,
            blank_sprite = Art.Sprite("common/banner/blank"),
            death_effect_prefab = Effects.Firework,
            text_mesh = root.Add(new WorldText
            {
                Order = 1,
                Box = new(-90, -16, 90, 16),
                Style = new() { Size = 20, Display = true, Wraps = false, Outline = Color.Hex(0x261533) },
            }),
        });
    });
}
